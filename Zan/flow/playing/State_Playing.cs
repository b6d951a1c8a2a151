using System.Collections;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The screen over a level being played: it sets the runner going and steers it with the drag
/// area, shows the progress, the level number, the fever title, the sprint's tap hint and the
/// praise of the throw, answers the level's messages with floating scores, gem icons and a word
/// of praise after a quick run of grabs, offers a stopped runner its second chance, counts the
/// final score and hands the outcome to the campaign. The back key pauses.
/// </summary>
public sealed partial class State_Playing : GameState
{
    public PlayerController? controller;

    /// <summary>Pauses, as the back key does.</summary>
    public Button? pauseButton;

    /// <summary>Shown only on bonus levels.</summary>
    public GameObject? bounceLevelOnly;

    public Image? heroProgress;

    public Transform? encouragementsParent;

    public Text? currentLevelText;

    /// <summary>Layer of the flying gem icons, and the frame screen positions are converted into.</summary>
    public RectTransform? magneticGemParent;

    /// <summary>The gem icon copied for every collected gem; hidden itself.</summary>
    public UIGem? magneticGem;

    /// <summary>The "+score" text copied for every stacked block.</summary>
    public Text? uiGrabbedScorePrefab;

    public RectTransform? uiGrabbedScoreParent;

    public Text? shootText;

    /// <summary>The sprint's tap hint, shown and hidden together.</summary>
    public List<GameObject> tapFast = [];

    public Text? lastScoreFactor;

    /// <summary>The stacked score; counted up to the final score at the end.</summary>
    public Text? scoreText;

    public GameObject? feverModeTitle;

    private Player? player;
    private bool tapHintShown;

    protected override void Start() => StartTask(Begin());

    private IEnumerator Begin()
    {
        var level = PlayInfo.level;
        Infrastructure.Analytics.Level.Start(level.index);
        magneticGem?.GameObject.SetActive(false);
        WakeHidden(feverModeTitle);
        PrepareFloaters();
        var interval = GameConfig.Gameplay.bonusLevelInterval;
        bounceLevelOnly?.SetActive(interval != 0 && level.index % interval == 0);
        UiShowHide.ShowAll(Transform);

        player = Playground.player;
        if (player is { IsDestroyed: false })
        {
            player.OnStateChanged += OnPlayerStateChanged;
            player.Go();
        }

        if (controller != null)
        {
            controller.onClick += OnTap;
        }

        pauseButton?.onClick.AddListener(Back);
        if (currentLevelText != null)
        {
            currentLevelText.text = level.index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        lastScoreFactor?.GameObject.SetActive(false);
        shootText?.GameObject.SetActive(false);
        ShowTapHint(false);
        AudioManager.PlaySound(Factory.Sounds.start);
        yield return Wait.Seconds(1f);
    }

    protected override void Update()
    {
        if (player is { IsDestroyed: false } runner)
        {
            if (runner.State == Player.StateMode.Moving && controller != null)
            {
                // The screen updates before the area it holds: read this frame's finger first,
                // or the runner would steer by last frame's.
                controller.Refresh();
                runner.Move(controller.Value.X, controller.Value.Y);
            }

            if (heroProgress != null)
            {
                heroProgress.fillAmount = runner.Progress;
            }

            if (runner.State == Player.StateMode.Run && tapHintShown && ShootPowerShare() > 0.5f)
            {
                ShowTapHint(false);
            }
        }

        Timer -= Time.DeltaTime;
        feverModeTitle?.SetActive(PlayInfo.stats.isImortal);
    }

    // Switched on and off again while the screen opens, so its first showing in the middle of a
    // run (the fever title's) finds its parts already set up, with nothing left to make.
    private static void WakeHidden(GameObject? hidden)
    {
        if (hidden is { ActiveSelf: false })
        {
            hidden.SetActive(true);
            hidden.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (player != null)
        {
            player.OnStateChanged -= OnPlayerStateChanged;
        }

        if (controller != null)
        {
            controller.onClick -= OnTap;
        }
    }

    private void OnTap()
    {
        if (player is { IsDestroyed: false } runner)
        {
            runner.AddRunAndShootPower();
        }
    }

    private void ShowTapHint(bool visible)
    {
        tapHintShown = visible;
        foreach (var hint in tapFast)
        {
            hint?.SetActive(visible);
        }
    }

    private static float ShootPowerShare()
    {
        var range = GameConfig.Gameplay.shoot.extraPowerFactor;
        return range.Y > range.X ? (PlayInfo.stats.shootExtraPower - range.X) / (range.Y - range.X) : 0f;
    }
}
