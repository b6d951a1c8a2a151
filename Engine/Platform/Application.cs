using System.Diagnostics;

namespace Engine;

/// <summary>Facts about the running game and the few requests it can make of the OS.</summary>
public static class Application
{
    private static string? persistentDataPath;
    private static string? temporaryCachePath;
    private static volatile bool quitRequested;

    /// <summary>The game's version string.</summary>
    public static string Version { get; set; } = "1.0.0";

    /// <summary>Reverse-domain identifier of the game's package.</summary>
    public static string PackageIdentifier { get; set; } = "com.zan.stackdash";

    /// <summary>The name players see.</summary>
    public static string ProductName { get; set; } = "Stack Dash";

    /// <summary>The persistent data folder set by <see cref="Initialize"/>.</summary>
    /// <exception cref="InvalidOperationException">Before <see cref="Initialize"/>.</exception>
    public static string PersistentDataPath => persistentDataPath ?? throw NotInitialized();

    /// <summary>The temporary cache folder set by <see cref="Initialize"/>.</summary>
    /// <exception cref="InvalidOperationException">Before <see cref="Initialize"/>.</exception>
    public static string TemporaryCachePath => temporaryCachePath ?? throw NotInitialized();

    /// <summary>This install's id: random hex, made once and kept in the data folder's "device-id" file.</summary>
    public static string DeviceUniqueIdentifier => DeviceId.Get(PersistentDataPath);

    /// <summary>When true, <see cref="InternetReachable"/> says false whatever the network does.</summary>
    public static bool ForceOffline { get; set; }

    /// <summary>
    /// Whether the machine has a usable network connection right now (an interface that is up, is not
    /// loopback or a tunnel, and has a routable address). The OS's answer is kept for a few seconds of
    /// the engine's clock, or until the OS reports a network change.
    /// </summary>
    public static bool InternetReachable => !ForceOffline && NetworkReachability.HasUsableInterface(Time.RealtimeSinceStartup);

    /// <summary>True once something asked the game to quit; the host ends the frame loop on it.</summary>
    public static bool IsQuitRequested => quitRequested;

    /// <summary>True while the host has the game paused (minimised or in the background).</summary>
    public static bool IsPaused { get; internal set; }

    /// <summary>True while the game's window has input focus.</summary>
    public static bool IsFocused { get; internal set; } = true;

    /// <summary>Starts the process that opens a URL; tests swap it to see what would have run.</summary>
    internal static Func<ProcessStartInfo, bool> UrlLauncher { get; set; } = UrlOpener.Launch;

    /// <summary>Sets the folders the rest of the engine reads; the host calls it once at start.</summary>
    /// <param name="dataFolder">The persistent data folder.</param>
    /// <param name="cacheFolder">The temporary cache folder.</param>
    public static void Initialize(string dataFolder, string cacheFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentException.ThrowIfNullOrEmpty(cacheFolder);
        Directory.CreateDirectory(dataFolder);
        Directory.CreateDirectory(cacheFolder);
        persistentDataPath = dataFolder;
        temporaryCachePath = cacheFolder;
        DeviceId.Forget();
        NetworkReachability.Forget();
    }

    /// <summary>Asks the game to quit at the end of the current frame. Safe from any thread.</summary>
    public static void RequestQuit() => quitRequested = true;

    /// <summary>Opens an http or https URL in the player's browser; anything else is refused.</summary>
    /// <param name="url">An absolute http or https URL.</param>
    /// <returns>True if the browser was started.</returns>
    public static bool OpenUrl(string url)
    {
        if (!UrlOpener.TryParse(url, out var uri))
        {
            Log.Warning($"OpenUrl refused a URL that is not absolute http or https: '{url}'");
            return false;
        }

        return UrlLauncher(UrlOpener.StartInfoFor(uri, OsFacts.Current.Family));
    }

    /// <summary>Clears what belongs to one run of the frame loop (a pending quit, pause and focus).</summary>
    internal static void ResetRunState()
    {
        quitRequested = false;
        IsPaused = false;
        IsFocused = true;
    }

    /// <summary>Back to the state of a fresh process, for tests.</summary>
    public static void Reset()
    {
        Version = "1.0.0";
        PackageIdentifier = "com.zan.stackdash";
        ProductName = "Stack Dash";
        persistentDataPath = null;
        temporaryCachePath = null;
        quitRequested = false;
        ForceOffline = false;
        IsPaused = false;
        IsFocused = true;
        UrlLauncher = UrlOpener.Launch;
        DeviceId.Forget();
        LocalNotifications.Reset();
    }

    private static InvalidOperationException NotInitialized() =>
        new("Application.Initialize has not been called yet, so the data folders are unknown.");
}
