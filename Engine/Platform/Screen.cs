namespace Engine;

/// <summary>
/// Size of the game's drawing area in pixels. The window backend sets it at the start of every
/// frame; headless runs keep a portrait phone-like size so the UI lays out the same way.
/// </summary>
public static class Screen
{
    /// <summary>Width headless runs use.</summary>
    public const int DefaultWidth = 540;

    /// <summary>Height headless runs use.</summary>
    public const int DefaultHeight = 960;

    /// <summary>Width in pixels.</summary>
    public static int Width { get; private set; } = DefaultWidth;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Sets the size; the window backend calls it when the window is resized, tests to try other shapes.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal static void Reset() => SetSize(DefaultWidth, DefaultHeight);
}
