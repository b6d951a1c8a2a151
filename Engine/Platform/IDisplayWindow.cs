namespace Engine;

/// <summary>
/// What the game may change of the window it runs in. The desktop window implements it; a headless
/// run has none (<see cref="DisplayWindow.Current"/> is null), so screens that offer these settings
/// work the same in tests.
/// </summary>
public interface IDisplayWindow
{
    /// <summary>Whether the window covers the monitor; setting it switches at once.</summary>
    bool Fullscreen { get; set; }

    /// <summary>The monitor's refresh rate in frames per second; 60 when it cannot be told.</summary>
    int MonitorRefreshRate { get; }
}
