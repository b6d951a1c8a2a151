using Engine;
using Engine.UI;
using Lumex;

/// <summary>
/// The home screen, over the next level's scene, which it builds when it opens. A finger going
/// down on its start area starts the level, so the same touch can go on to steer. The level
/// markers, the progress bar and the upgrades join it later.
/// </summary>
public sealed class State_Main : GameState
{
    /// <summary>The area a press on which starts the level.</summary>
    public UiPlayerControllerBase? startButton;

    public Text? playLabel;

    private bool started;

    /// <summary>Every time the home screen opens it prepares the player's current level afresh.</summary>
    protected override void Awake() => CampainLogic.ResetGame();

    protected override void Start()
    {
        if (startButton != null)
        {
            startButton.onStateChanged += OnStartArea;
            startButton.pressAction = InputAction.Start;
        }

        CampainLogic.loadPlayground();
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

    private void OnStartArea(UiPlayerControllerBase.State state)
    {
        // A fresh press only, and once: a finger still held from the level before must not start
        // the next one, and the area still hears the finger while the screen hides.
        if (state != UiPlayerControllerBase.State.Down || !startButton!.FreshPress || started || GameManager.CurrentPopup != null)
        {
            return;
        }

        started = true;
        CampainLogic.StartGame();
    }
}
