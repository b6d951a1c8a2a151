using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// What a chest gave: the gems (which then fly into the gem counter behind), or a note that it
/// gave nothing. It shows itself after a short delay, so the chest's opening is seen first.
/// </summary>
public sealed class Popup_Rewards : GameState
{
    /// <summary>Shown only when the chest gave nothing.</summary>
    public GameObject? emptyContent;

    /// <summary>Shown when it gave gems.</summary>
    public GameObject? gemsContent;

    /// <summary>For a hero; this game has none to give, so it stays hidden.</summary>
    public GameObject? heroContent;

    /// <summary>"+" and the gems.</summary>
    public Text? gemsLabel;

    /// <summary>Closes the popup; the dim behind it.</summary>
    public Button? closeButton;

    /// <summary>Game seconds before the popup shows.</summary>
    public float delay;

    /// <summary>The gems shown.</summary>
    public int Gems { get; private set; }

    /// <summary>Shows <paramref name="gems"/> (paid already) and waits <paramref name="delay"/> seconds before appearing.</summary>
    public Popup_Rewards Setup(int gems, int heroId, float delay)
    {
        Gems = gems;
        emptyContent?.SetActive(gems <= 0 && heroId <= 0);
        gemsContent?.SetActive(gems > 0);
        if (gems > 0 && gemsLabel != null)
        {
            gemsLabel.text = "+" + gems.ToString(CultureInfo.InvariantCulture);
        }

        heroContent?.SetActive(false);
        this.delay = delay;
        return this;
    }

    protected override void Awake() => closeButton?.onClick.AddListener(Back);

    protected override void Start() => StartTask(Appear());

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(delay);
        UiShowHide.ShowAll(Transform);
        UiGemsPresenter.Add(gemsLabel?.Transform, Gems);
    }
}
