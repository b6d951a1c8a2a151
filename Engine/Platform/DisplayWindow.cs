namespace Engine;

/// <summary>
/// The window's settings that outlive a run, in the settings store: fullscreen, the frame-rate cap,
/// vsync, anti-aliasing and the automatic quality's last level, and the size and position the window was closed with. The program reads them before it
/// opens the window (its own options win) and the window writes its size back when it closes.
/// </summary>
public static class DisplayWindow
{
    public const string FullscreenKey = "Window.Fullscreen";
    public const string WidthKey = "Window.Width";
    public const string HeightKey = "Window.Height";
    public const string XKey = "Window.X";
    public const string YKey = "Window.Y";
    public const string FrameRateCapKey = "Window.FrameRateCap";
    public const string VSyncKey = "Window.VSync";
    public const string AntialiasingKey = "Window.Antialiasing";
    public const string AutoSamplesKey = "Window.AutoSamples";
    public const string AutoRenderScaleKey = "Window.AutoRenderScale";

    /// <summary>The anti-aliasing choices in the order the settings step through them.</summary>
    public static readonly IReadOnlyList<Antialiasing> AntialiasingChoices =
        [Engine.Antialiasing.Auto, Engine.Antialiasing.Off, Engine.Antialiasing.TwoSamples, Engine.Antialiasing.FourSamples];

    /// <summary>The caps the player can choose; 0 stands for the monitor's own rate.</summary>
    public static readonly IReadOnlyList<int> FrameRateCaps = [60, 120, 144, 0];

    /// <summary>The window of this run, or null when there is none (headless).</summary>
    public static IDisplayWindow? Current { get; set; }

    /// <summary>Whether the window opens fullscreen.</summary>
    public static bool Fullscreen
    {
        get => Settings.GetInt(FullscreenKey, 0) > 0;
        set => Settings.SetInt(FullscreenKey, value ? 1 : 0);
    }

    /// <summary>Whether frames wait for the monitor's refresh; takes effect at the next start.</summary>
    public static bool VSync
    {
        get => Settings.GetInt(VSyncKey, 0) > 0;
        set => Settings.SetInt(VSyncKey, value ? 1 : 0);
    }

    /// <summary>The chosen frame-rate cap, one of <see cref="FrameRateCaps"/>; anything else stored reads as 60.</summary>
    public static int FrameRateCap
    {
        get => Settings.GetInt(FrameRateCapKey, 60) is var cap && FrameRateCaps.Contains(cap) ? cap : 60;
        set => Settings.SetInt(FrameRateCapKey, FrameRateCaps.Contains(value) ? value : 60);
    }

    /// <summary>The chosen anti-aliasing; anything else stored reads as <see cref="Engine.Antialiasing.Auto"/>.</summary>
    public static Antialiasing Antialiasing
    {
        get => Settings.GetInt(AntialiasingKey, 0) is var stored && AntialiasingChoices.Contains((Antialiasing)stored)
            ? (Antialiasing)stored : Engine.Antialiasing.Auto;
        set => Settings.SetInt(AntialiasingKey, (int)(AntialiasingChoices.Contains(value) ? value : Engine.Antialiasing.Auto));
    }

    /// <summary>The sample count the automatic anti-aliasing had settled on when the last run ended (4 at first).</summary>
    public static int AutoSamples
    {
        get => Math.Clamp(Settings.GetInt(AutoSamplesKey, 4), 0, 16);
        set => Settings.SetInt(AutoSamplesKey, Math.Clamp(value, 0, 16));
    }

    /// <summary>
    /// The scale of the 3D view the automatic quality had settled on when the last run ended (full
    /// size at first); kept in whole percent, anything outside a quarter to full size reads as such.
    /// </summary>
    public static float AutoRenderScale
    {
        get => Math.Clamp(Settings.GetInt(AutoRenderScaleKey, 100), 25, 100) / 100f;
        set => Settings.SetInt(AutoRenderScaleKey, Math.Clamp((int)MathF.Round(value * 100f), 25, 100));
    }

    /// <summary>The samples a pixel <paramref name="choice"/> asks for; Auto asks for the most, which it then lowers as needed.</summary>
    public static int SamplesOf(Antialiasing choice) => choice switch
    {
        Engine.Antialiasing.Off => 0,
        Engine.Antialiasing.TwoSamples => 2,
        _ => 4,
    };

    /// <summary>The frames per second <paramref name="cap"/> stands for on a monitor of <paramref name="refreshRate"/>.</summary>
    public static int FramesPerSecond(int cap, int refreshRate) => cap > 0 ? cap : Math.Max(30, refreshRate);

    /// <summary>The stored client size, or null when none was stored or it is unusable.</summary>
    public static (int Width, int Height)? StoredSize =>
        Settings.GetInt(WidthKey, 0) is var w and >= 200 and <= 16384 && Settings.GetInt(HeightKey, 0) is var h and >= 200 and <= 16384
            ? (w, h) : null;

    /// <summary>The stored window position, or null when none was stored.</summary>
    public static (int X, int Y)? StoredPosition =>
        Settings.HasKey(XKey) && Settings.HasKey(YKey) ? (Settings.GetInt(XKey), Settings.GetInt(YKey)) : null;

    /// <summary>Keeps the size and position of a window that is closing.</summary>
    public static void Remember(int width, int height, int x, int y)
    {
        Settings.SetInt(WidthKey, width);
        Settings.SetInt(HeightKey, height);
        Settings.SetInt(XKey, x);
        Settings.SetInt(YKey, y);
    }
}
