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

    private void OnPlay()
    {
        // Until levels can be played the button proves the popup path.
        GameManager.OpenPopup<Popup_Confirm>()?.Setup("Levels are on their way!", displayOkButton: true, displayCancelButton: false, callback: null);
    }
}
