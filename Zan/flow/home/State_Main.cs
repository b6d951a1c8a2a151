using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The home screen, over the next level's scene, which it builds when it opens: the start area,
/// the settings, the one-time social-page reward, the row of level markers up to the next bonus
/// level with its bar, and the three upgrades. A finger going down on the start area starts the
/// level, so the same touch can go on to steer.
/// </summary>
public sealed partial class State_Main : GameState
{
    /// <summary>The area a press on which starts the level.</summary>
    public UiPlayerControllerBase? startButton;

    public Button? settingsButton;

    /// <summary>The social-page reward, offered once from the second level on.</summary>
    public Button? instaButton;

    /// <summary>The level markers, left to right.</summary>
    public List<UILevelsProgressView> levelsProgressViews = [];

    /// <summary>The bar along the markers; it ends at the middle of the current level's marker.</summary>
    public Image? levelsProgress;

    public List<UpgradableItem> upgradeButtons = [];

    /// <summary>The words on the start area.</summary>
    public Text? playLabel;

    private bool started;

    /// <summary>Every time the home screen opens it prepares the player's current level afresh.</summary>
    protected override void Awake() => CampaignLogic.ResetGame();

    protected override void Start()
    {
        if (startButton != null)
        {
            startButton.onStateChanged += OnStartArea;
            startButton.pressAction = InputAction.Start;
        }

        settingsButton?.onClick.AddListener(OpenSettings);
        SetUpSocialReward();
        CampaignLogic.loadPlayground();

        UiShowHide.ShowAll(Transform);
        AudioManager.PlayMusic(0, 1f, 1f, 1f);

        ShowLevels();
        Rateus.CheckJoy(null);
    }

    /// <summary>Back on the home screen asks before quitting.</summary>
    public override void Back()
    {
        var popup = GameManager.OpenPopup<Popup_Confirm>();
        popup?.Setup("Quit the game?", displayOkButton: true, displayCancelButton: true, callback: ok =>
        {
            if (ok)
            {
                Application.RequestQuit();
            }
        });
    }

    /// <summary>Refreshes every upgrade button, as after gems came in.</summary>
    private void UpdateUpgrades()
    {
        foreach (var item in upgradeButtons)
        {
            item.UpdateIt();
        }
    }

    private void ShowLevels()
    {
        var fill = UILevelsProgressView.ShowGroup(levelsProgressViews, GameProfile.Level, GameConfig.Gameplay.bounesLevelInterval);
        if (levelsProgress != null)
        {
            levelsProgress.fillAmount = fill;
        }
    }

    private static void OpenSettings() => GameManager.OpenPopup<Popup_Settings>();
}
