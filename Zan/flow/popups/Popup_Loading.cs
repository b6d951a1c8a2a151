using Engine;
using Engine.UI;
using Infrastructure;
using Lumex;

namespace Zan;

/// <summary>
/// The loading screen: the game's name and a bar over an opaque backdrop while start-up runs, or,
/// when the publisher demands a forced update, the update content whose button opens the game's
/// store page and quits. The back key does nothing here.
/// </summary>
public sealed class Popup_Loading : GameState
{
    public GameObject? defaultObject;

    public GameObject? updateObject;

    public Button? updateButton;

    /// <summary>The bar that fills toward the shortest time the screen stays.</summary>
    public Image? progress;

    /// <summary>The open loading popup, or none.</summary>
    public static Popup_Loading? instance;

    /// <summary>How many shows are not yet hidden.</summary>
    public static int count;

    private static bool ForcedUpdate => Config.Update.mode == Infrastructure.Model.Update.Mode.Force;

    /// <summary>Counts a show and opens the popup when none is open.</summary>
    public static void Show()
    {
        count += 1;
        if (instance is { IsDestroyed: false })
        {
            return;
        }

        instance = GameManager.OpenPopup<Popup_Loading>();
        if (instance != null)
        {
            Analytics.Design.NewUniqueEvent("app_loading_open");
        }
    }

    /// <summary>Takes back one show and closes the popup when none is left; a forced update keeps it up for good.</summary>
    public static void Hide()
    {
        if (instance is not { IsDestroyed: false } open || ForcedUpdate)
        {
            return;
        }

        count -= 1;
        if (count > 0)
        {
            return;
        }

        instance = null;
        GameManager.Back(open);
        Analytics.Design.NewUniqueEvent("app_loading_closed");
    }

    /// <summary>Forgets the popup and its count, as a new launch would; for tests.</summary>
    internal static void Forget()
    {
        instance = null;
        count = 0;
    }

    protected override void Start()
    {
        updateButton?.onClick.AddListener(() =>
        {
            SocialAndSharing.OpenPage();
            Application.RequestQuit();
        });

        if (instance == this)
        {
            UiShowHide.ShowAll(Transform);
        }

        Refresh();
    }

    protected override void Update() => Refresh();

    /// <summary>The loading screen cannot be backed out of.</summary>
    public override void Back()
    {
    }

    private void Refresh()
    {
        var forced = ForcedUpdate;
        updateObject?.SetActive(forced);
        defaultObject?.SetActive(!forced);
        progress?.fillAmount = Math.Clamp(Time.TimeSinceStart / Loading.MinimumSeconds, 0f, 1f);

        // Over every other screen, including the home screen that opens under it.
        Transform.SetAsLastSibling();
    }
}
