namespace Lumex;

/// <summary>What the player means by a key or a pad button, whichever device it came from.</summary>
public enum InputAction
{
    /// <summary>No action: a widget with this binds no key.</summary>
    None = 0,

    /// <summary>Starts the level from the home screen (Space, Enter; pad A).</summary>
    Start,

    /// <summary>A tap on the screen, as the sprint counts them (Space; pad A).</summary>
    Tap,

    /// <summary>Pauses or resumes the level (P; pad Start).</summary>
    Pause,

    /// <summary>Steers left while held (Left arrow, A; pad d-pad left).</summary>
    SteerLeft,

    /// <summary>Steers right while held (Right arrow, D; pad d-pad right).</summary>
    SteerRight,
}
