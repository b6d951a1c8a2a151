using Engine.UI;
using Lumex;

/// <summary>
/// STAND-IN for the win screen, so the campaign can open it by class. It has no template yet,
/// so opening it only logs that the template is missing; replace it with the real screen.
/// </summary>
public sealed class State_Win : GameState
{
    /// <summary>Goes on without the ad.</summary>
    public Button? noButton;

    /// <summary>Goes on to the next level.</summary>
    public Button? nextButton;

    /// <summary>Multiplies the reward by a rewarded ad.</summary>
    public Button? adButton;
}
