namespace Engine;

/// <summary>
/// Pictures of what the player sees. The window of the run does the capturing; a headless run has
/// no picture to take, so there it writes nothing and says so.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The largest <c>superSize</c> taken; more would only spend memory on a blurrier picture.</summary>
    public const int MaxSuperSize = 4;

    /// <summary>
    /// Writes a PNG of the frame to <paramref name="path"/> at <paramref name="superSize"/> (1 to
    /// <see cref="MaxSuperSize"/>) times the screen's resolution. Ask for it from an end-of-frame wait
    /// to get the frame just drawn.
    /// </summary>
    /// <returns>True when the file was written.</returns>
    public static bool CaptureScreenshot(string path, int superSize = 1)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (DisplayWindow.Current is not { } window)
        {
            Log.Info("No window to capture: no screenshot written to " + path);
            return false;
        }

        try
        {
            return window.CaptureScreenshot(path, Math.Clamp(superSize, 1, MaxSuperSize));
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Screenshot " + path);
            return false;
        }
    }
}
