using System.Globalization;
using System.Reflection;
using DesktopSdk;
using Engine;
using Engine.Desktop;

namespace StackDash;

/// <summary>Entry point: reads the options, prepares the data folders, opens the window and runs the frame loop.</summary>
public static class Program
{
    /// <summary>This launch's log in the data folder; the previous launch's is kept beside it.</summary>
    public const string LogFileName = "stackdash.log";

    /// <summary>How long the way out waits for the records still being written.</summary>
    public static readonly TimeSpan WriteDrainLimit = TimeSpan.FromSeconds(5);

    /// <summary>Runs the game; returns 0 on a normal exit, 1 when it could not start, 2 for bad arguments.</summary>
    public static int Main(string[] args)
    {
        Application.Version = BuildVersion;
        var parsed = CommandLine.Parse(args);
        if (!parsed.IsValid)
        {
            // The one line that says what is wrong, and where to look: the whole help would bury it.
            Console.Error.WriteLine($"StackDash: {parsed.Error}");
            Console.Error.WriteLine(CommandLine.HelpHint);
            return CommandLine.UsageExitCode;
        }

        var options = parsed.Options;
        if (options.Help)
        {
            Console.Out.Write(CommandLine.Usage(HelpWidth(), DefaultDataFolder()));
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.Out.WriteLine(Application.Version);
            return 0;
        }

        InputRecording? recording = null;
        if (options.ReplayPath is not null)
        {
            recording = ReplayFile.Load(options.ReplayPath, out var problem);
            problem ??= recording is not null && options.FixedDeltaTime is { } dt && Math.Abs(dt - recording.FixedDeltaTime) > 1e-9
                ? string.Create(CultureInfo.InvariantCulture, $"the replay was recorded at --fixed-dt {recording.FixedDeltaTime}, not {dt}")
                : null;
            if (problem is not null)
            {
                Console.Error.WriteLine($"StackDash: {problem}");
                return CommandLine.UsageExitCode;
            }

            options.FixedDeltaTime = recording!.FixedDeltaTime;
            options.Level = recording.Level;
        }

        if (!options.Headless && options.ScreenshotPath is { } shot && OutputFile.WriteProblem(shot, "screenshot") is { } shotProblem)
        {
            Console.Error.WriteLine($"StackDash: {shotProblem}");
            return CommandLine.UsageExitCode;
        }

        // A session that must play the same way again starts from a new player's profile.
        using var scratch = options.DataDirectory is null && (options.Autoplay || options.RecordPath is not null || recording is not null)
            ? new ScratchFolder()
            : null;
        return Run(options, recording, scratch?.DataPath);
    }

    private static int Run(LaunchOptions options, InputRecording? recording, string? scratchData)
    {
        DataFolders folders;
        DataFolderLock dataLock;
        try
        {
            folders = DataFolders.Prepare(scratchData ?? options.DataDirectory);
            dataLock = DataFolderLock.Acquire(folders.DataPath, name => name.EndsWith(Lumex.PlayerPrefsEx.FileExtension, StringComparison.Ordinal));
        }
        catch (DataFolderException ex)
        {
            Console.Error.WriteLine($"StackDash: {ex.Message}");
            return 1;
        }

        // Held to the end of the run, the SDK's last writes included.
        using var heldLock = dataLock;
        Application.Initialize(folders.DataPath, folders.CachePath);
        Log.OpenLaunchFile(Path.Combine(folders.DataPath, LogFileName));
        Log.Info($"{Application.ProductName} {Application.Version}, data in {folders.DataPath}");
        foreach (var leftover in dataLock.RemovedLeftovers)
        {
            Log.Info($"Removed {leftover}, left by a run that was stopped while writing.");
        }

        Settings.Open(Path.Combine(folders.DataPath, SettingsStore.FileName));

        // Records reach the disk on their files' own writers, so a slow disk never holds up a frame;
        // the way out below waits for them.
        FileWriteQueue.Shared.Background = true;
        Application.ForceOffline = options.Offline;
        ApplySdkOptions(options);

        RaylibBackend? window = null;
        if (options.Headless)
        {
            if (options.ScreenshotPath is not null)
            {
                Log.Warning("--screenshot is ignored with --headless: nothing is drawn.");
            }
        }
        else
        {
            try
            {
                // The window comes back as it was closed; an option given on the command line wins.
                var defaults = new WindowOptions();
                var stored = DisplayWindow.StoredSize;
                var sizeGiven = options.Width is not null || options.Height is not null;
                window = new RaylibBackend(new WindowOptions
                {
                    Fullscreen = options.Fullscreen || DisplayWindow.Fullscreen,
                    Width = options.Width ?? (sizeGiven ? defaults.Width : stored?.Width ?? defaults.Width),
                    Height = options.Height ?? (sizeGiven ? defaults.Height : stored?.Height ?? defaults.Height),
                    Position = sizeGiven ? null : DisplayWindow.StoredPosition,
                    VSync = DisplayWindow.VSync,
                    Samples = DisplayWindow.SamplesOf(DisplayWindow.Antialiasing),
                    AutoAntialiasing = DisplayWindow.Antialiasing == Antialiasing.Auto,
                    AutoStartSamples = DisplayWindow.AutoSamples,
                    AutoStartRenderScale = DisplayWindow.AutoRenderScale,
                });
                DisplayWindow.Current = window;
                Time.TargetFrameRate = DisplayWindow.FramesPerSecond(DisplayWindow.FrameRateCap, window.MonitorRefreshRate);
            }
            catch (InvalidOperationException ex)
            {
                Log.Error(ex.Message);
                Log.CloseFile();
                return 1;
            }

            window.ExitScreenshotPath = options.ScreenshotPath;
        }

        var seed = recording?.Seed ?? options.Seed ?? (options.Autoplay || options.RecordPath is not null ? Random.Shared.Next() : null);

        // The bridge makes the desktop SDK at its start-up; on a fixed frame time the SDK answers
        // on the game's clock, at the end of each frame.
        var sdk = new SdkRuntime(options.FixedDeltaTime, seed);
        try
        {
            using var quitSignals = QuitSignals.Install(Application.RequestQuit);
            using var host = new EngineHost(new HostOptions
            {
                FixedFrameTime = options.FixedDeltaTime,
                RandomSeed = seed,
                Backend = window,
                PaceHeadless = options.Headless,
                Startup = Composition.Build(options, sdk),
            });
            host.FrameEnded += sdk.EndFrame;
            try
            {
                var session = new Session(options, host, recording);
                if (!session.Reports)
                {
                    host.Run(options.Frames);
                    return 0;
                }

                return session.Run(seed ?? 0);
            }
            finally
            {
                // Every way out comes here after the quit path, which hands the SDK the cloud save:
                // the SDK finishes that before the process ends.
                sdk.Shutdown(SdkRuntime.ShutdownLimit);
                DrainWrites();
            }
        }
        finally
        {
            Log.CloseFile();
        }
    }

    /// <summary>
    /// Waits for the records still on their way to the disk (the profile saved at quit, the SDK's
    /// cloud copy), at most <see cref="WriteDrainLimit"/>, and tells which did not make it.
    /// </summary>
    private static void DrainWrites()
    {
        var left = FileWriteQueue.Shared.Drain(WriteDrainLimit);
        if (left.Count > 0)
        {
            Log.Warning($"{left.Count} file write(s) not finished at shutdown: {string.Join(", ", left.Select(Path.GetFileName))}");
        }
    }

    /// <summary>The version this program was built as (the build's one <c>Version</c>).</summary>
    public static string BuildVersion { get; } =
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(Program).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";

    private static int HelpWidth() =>
        CommandLine.HelpWidth(Console.IsOutputRedirected, () => Console.WindowWidth, Environment.GetEnvironmentVariable("COLUMNS"));

    // The folder the game would use with neither --data-dir nor the variable, for the help.
    private static string? DefaultDataFolder()
    {
        try
        {
            return DataFolders.Resolve(
                null,
                name => name == DataFolders.DataDirVariable ? null : Environment.GetEnvironmentVariable(name),
                OsFacts.Current).DataPath;
        }
        catch (DataFolderException)
        {
            return null;
        }
    }

    /// <summary>Hands the desktop SDK its options before its start-up steps run.</summary>
    private static void ApplySdkOptions(LaunchOptions options)
    {
        if (options.AdFill is not null && SdkSettings.TryParseAdFill(options.AdFill, out var fill))
        {
            SdkSettings.AdFill = fill;
        }

        SdkSettings.RemoteConfigPath = options.RemoteConfigPath is null ? null : Path.GetFullPath(options.RemoteConfigPath);
        SdkSettings.CloudFolder = options.CloudDirectory is null ? null : Path.GetFullPath(options.CloudDirectory);
    }
}
