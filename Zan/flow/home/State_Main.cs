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
public sealed class State_Main : GameState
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
        var fill = UILevelsProgressView.ShowGroup(levelsProgressViews, GameProfile.Level, GameConfig.Gameplay.bonusLevelInterval);
        if (levelsProgress != null)
        {
            levelsProgress.fillAmount = fill;
        }
    }

    private static void OpenSettings() => GameManager.OpenPopup<Popup_Settings>();

    /// <summary>What the social-page reward pays, in gems.</summary>
    public const int SocialReward = 300;

    /// <summary>What the player is told when the social page cannot be opened; the offer stays for another try.</summary>
    public const string SocialPageFailedText = "The page could not be opened. Your reward waits for you: try again later.";

    /// <summary>Opens a web address in the player's browser; tests swap it to see the address without a browser.</summary>
    internal static Func<string, bool> openUrl = Application.OpenUrl;

    /// <summary>
    /// The social-page reward waits for the second level, so a new player first meets the game,
    /// and is offered until it is taken once.
    /// </summary>
    private void SetUpSocialReward()
    {
        if (instaButton == null)
        {
            return;
        }

        var offered = GameProfile.Level >= 2 && !GameProfile.Insta;
        instaButton.GameObject.SetActive(offered);
        if (offered)
        {
            instaButton.onClick.AddListener(TakeSocialReward);
        }
    }

    private void TakeSocialReward()
    {
        // The reward is for the visit: nothing is paid when the page did not open.
        if (!openUrl(GameConfig.Socials.instagramUrlGlobal))
        {
            Log.Warning("[StateMain] the social page could not be opened; its reward is not paid");
            GameManager.OpenPopup<Popup_Confirm>()?.Setup(SocialPageFailedText, displayOkButton: true, displayCancelButton: false, callback: null);
            return;
        }

        // Taken and saved at once: the game may lose the focus to the browser for good.
        GameProfile.Insta = true;
        instaButton?.GameObject.SetActive(false);
        GameProfile.EarnGems(SocialReward, "StateMain", "Instagram");
        GameProfile.Save();
        UiGemsPresenter.Add(instaButton?.Transform, SocialReward);
        UpdateUpgrades();
    }

    private void OnStartArea(UiPlayerControllerBase.State state)
    {
        // A fresh press only, and once: a finger still held from the level before must not start
        // the next one, and the area still hears the finger while the screen hides.
        if (state != UiPlayerControllerBase.State.Down || !startButton!.FreshPress || started || GameManager.CurrentPopup != null)
        {
            return;
        }

        started = true;
        CampaignLogic.StartGame();
    }
}
