namespace Engine.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed class WindowOptions
{
    /// <summary>Client width in pixels; the default is a portrait phone-like shape.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Client height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Window title; null uses <see cref="Application.ProductName"/>.</summary>
    public string? Title { get; init; }

    /// <summary>Cover the whole monitor with a borderless window.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>
    /// Samples a pixel of the 3D view for smoother edges, 0 for none; a count the driver cannot
    /// give draws with the most it can below it (see <see cref="RaylibBackend.SupportedSamples"/>).
    /// </summary>
    public int Samples { get; init; } = 4;

    /// <summary>Let the frame time lower and raise the samples while playing, starting at <see cref="AutoStartSamples"/>.</summary>
    public bool AutoAntialiasing { get; init; }

    /// <summary>Where the automatic anti-aliasing starts, such as where the last run left it.</summary>
    public int AutoStartSamples { get; init; } = 4;

    /// <summary>The scale of the 3D view the automatic quality starts at, such as where the last run left it; below 1 it starts without samples.</summary>
    public float AutoStartRenderScale { get; init; } = 1f;

    /// <summary>Open the sound card; off, every sound plays silently.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Where the window's top-left corner goes on the desktop; null leaves it to the system.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>Wait for the monitor's refresh before showing a frame.</summary>
    public bool VSync { get; init; }

    /// <summary>
    /// The colour of the frames shown while the game starts up, under the title and an empty bar,
    /// so the window never shows a blank frame before the game's own first frame.
    /// </summary>
    public Color SplashColor { get; init; } = new(0.169f, 0.141f, 0.4f);

    /// <summary>Frame rate to pace to; null uses <see cref="Time.TargetFrameRate"/>.</summary>
    public int? TargetFrameRate { get; init; }
}
