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

    /// <summary>The sample counts a window can open with (0, none, included); others need another window.</summary>
    IReadOnlyList<int> SupportedSamples { get; }

    /// <summary>The sample counts this window can switch between now, without restarting (0 included).</summary>
    IReadOnlyList<int> AvailableSamples { get; }

    /// <summary>The samples a pixel drawn now; setting it to one of <see cref="AvailableSamples"/> switches at once.</summary>
    int Samples { get; set; }

    /// <summary>Whether the frame time lowers and raises <see cref="Samples"/> while playing.</summary>
    bool AutoAntialiasing { get; set; }

    /// <summary>
    /// Writes a PNG of the frame to <paramref name="path"/>, <paramref name="superSize"/> times the
    /// window's size in each direction. Asked for at the end of a frame (after it was drawn) it holds
    /// that frame. A window that cannot capture writes nothing.
    /// </summary>
    /// <returns>True when the file was written; a failure is logged.</returns>
    bool CaptureScreenshot(string path, int superSize) => false;
}
