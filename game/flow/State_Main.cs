using Engine;
using Engine.UI;
using Lumex;

/// <summary>
/// The home screen. For now it shows the title and a play button; the level markers, the
/// progress bar and the upgrades join it when the campaign is playable.
/// </summary>
public sealed class State_Main : GameState
{
    public Button? playButton;
    public Text? playLabel;

    /// <summary>Every time the home screen opens it prepares the player's current level afresh.</summary>
    protected override void Awake() => CampainLogic.ResetGame();

    protected override void Start()
    {
        playButton?.onClick.AddListener(OnPlay);
        UiShowHide.ShowAll(Transform);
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

#if DEBUG
    // TEMPORARY: F9 on the home screen tries a rewarded ad and shows what came back, until the
    // result screens offer real ones. Remove it together with this comment once they do.
    protected override void Update()
    {
        if (Input.GetKeyDown(Engine.Key.F9) && GameManager.CurrentPopup == null)
        {
            Zan.Ad.ShowRewarded(Zan.Config.TintaraAdPlaces.winClaim, rewarded =>
                GameManager.OpenPopup<Popup_Confirm>()?.Setup(
                    rewarded ? "Test ad: rewarded" : "Test ad: no reward",
                    displayOkButton: true,
                    displayCancelButton: false,
                    callback: null));
        }
    }
#endif

    private void OnPlay()
    {
        // Until levels can be played the button proves the popup path.
        GameManager.OpenPopup<Popup_Confirm>()?.Setup("Levels are on their way!", displayOkButton: true, displayCancelButton: false, callback: null);
    }
}
