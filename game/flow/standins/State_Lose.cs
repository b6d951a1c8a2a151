using Engine.UI;
using Lumex;

/// <summary>
/// STAND-IN for the lose screen, so the campaign can open it by class and hand it its close
/// handler. It has no template yet, so opening it only logs that the template is missing;
/// replace it with the real screen, which calls <see cref="onClose"/> when it leaves.
/// </summary>
public sealed class State_Lose : GameState
{
    /// <summary>The campaign's exit, which also rebuilds the level scene.</summary>
    public Action? onClose;

    /// <summary>Goes on without the ad.</summary>
    public Button? noButton;

    /// <summary>Goes on to the next level.</summary>
    public Button? nextButton;

    /// <summary>Multiplies the reward by a rewarded ad.</summary>
    public Button? adButton;

    public State_Lose Setup(Action? onClose)
    {
        this.onClose = onClose;
        return this;
    }
}
