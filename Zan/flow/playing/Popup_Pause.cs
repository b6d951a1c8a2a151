using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The pause popup over a level at time scale 0: home leaves the level, resume (or the back
/// key) plays on. Either way the popup closes first and then tells its owner.
/// </summary>
public sealed class Popup_Pause : GameState
{
    public Button? homeButton;

    public Button? resumeButton;

    /// <summary>Gets true to go home, false to play on.</summary>
    public Action<bool>? onClose;

    /// <summary>Hands over the close handler; returns the popup.</summary>
    public Popup_Pause Setup(Action<bool>? onClose)
    {
        this.onClose = onClose;
        return this;
    }

    protected override void Start()
    {
        homeButton?.onClick.AddListener(() => Close(goHome: true));
        resumeButton?.onClick.AddListener(() => Close(goHome: false));
        UiShowHide.ShowAll(Transform);
    }

    /// <summary>The back key resumes.</summary>
    public override void Back() => Close(goHome: false);

    private void Close(bool goHome)
    {
        // Once only: a second click while the popup hides must not leave the level twice.
        var handler = onClose;
        onClose = null;
        homeButton?.SetInteractable(false);
        resumeButton?.SetInteractable(false);
        base.Back();
        handler?.Invoke(goHome);
    }
}
