namespace StackDash;

/// <summary>How the program was asked to run.</summary>
public sealed class LaunchOptions
{
    /// <summary>Print usage and exit.</summary>
    public bool Help { get; set; }

    /// <summary>Print the version and exit.</summary>
    public bool ShowVersion { get; set; }

    /// <summary>Run without a window or any drawing.</summary>
    public bool Headless { get; set; }

    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    /// <summary>Advance the clock by this many seconds every frame instead of real time.</summary>
    public double? FixedDeltaTime { get; set; }

    /// <summary>Folder for settings, saves and logs instead of the per-user default.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Write a PNG of the last drawn frame here.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Never touch the network.</summary>
    public bool Offline { get; set; }

    /// <summary>Open the window fullscreen.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Window width in pixels; null keeps the portrait default.</summary>
    public int? Width { get; set; }

    /// <summary>Window height in pixels; null keeps the portrait default.</summary>
    public int? Height { get; set; }

    /// <summary>The level to start at; null keeps the profile's level.</summary>
    public int? Level { get; set; }

    /// <summary>Start the level at once, as a press on the home screen would.</summary>
    public bool Autostart { get; set; }

    /// <summary>A state or popup to open by its template name once the home screen is up.</summary>
    public string? OpenScreen { get; set; }

    /// <summary>The number of the notification the game is opened from, as the desktop entry a notification opens passes it; null for an ordinary start.</summary>
    public int? FromNotification { get; set; }

    /// <summary>How the desktop SDK's ads answer: a word of <c>SdkSettings.AdFillWords</c>; null keeps "always".</summary>
    public string? AdFill { get; set; }

    /// <summary>The remote configuration's JSON file instead of the data folder's "remote-config.json".</summary>
    public string? RemoteConfigPath { get; set; }

    /// <summary>The folder standing for the cloud account instead of the one beside the data folder.</summary>
    public string? CloudDirectory { get; set; }

    /// <summary>Let the bot play through the input.</summary>
    public bool Autoplay { get; set; }

    /// <summary>With <see cref="Autoplay"/>: how many levels to play; null plays <see cref="DefaultAutoplayLevels"/>.</summary>
    public int? Levels { get; set; }

    /// <summary>Levels the bot plays when no count is given.</summary>
    public const int DefaultAutoplayLevels = 10;

    /// <summary>Seed of the shared gameplay random generator; null picks one.</summary>
    public int? Seed { get; set; }

    /// <summary>Write the session's input here.</summary>
    public string? RecordPath { get; set; }

    /// <summary>Play back the input recorded here.</summary>
    public string? ReplayPath { get; set; }
}
