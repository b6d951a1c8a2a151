using Lumex;

/// <summary>
/// STAND-IN for the pause popup, so the campaign can open it by class and hand it its close
/// handler. It has no template yet, so opening it only logs that the template is missing;
/// replace it with the real popup, whose home and resume buttons call <see cref="onClose"/>
/// with true and false.
/// </summary>
public sealed class Popup_Pause : GameState
{
    /// <summary>Gets true to go home, false to play on.</summary>
    public Action<bool>? onClose;

    public Popup_Pause Setup(Action<bool>? onClose)
    {
        this.onClose = onClose;
        return this;
    }
}
