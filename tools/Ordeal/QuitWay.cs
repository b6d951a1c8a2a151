namespace Ordeal;

/// <summary>The ways a player's session ends.</summary>
internal enum QuitWay
{
    /// <summary>The window's close button (under a virtual display with a window manager).</summary>
    WindowClosed,

    /// <summary>The frame count given with --frames is reached.</summary>
    FramesReached,

    /// <summary>Ctrl+C in the terminal.</summary>
    Interrupt,

    /// <summary>A service manager or the system stopping the program.</summary>
    Terminate,
}
