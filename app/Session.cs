using System.Globalization;
using Engine;

namespace StackDash;

/// <summary>
/// The frame loop of a run: feeds the autoplay bot or a replay before each frame, records the
/// input when asked, follows the levels played and measures every frame; prints a line per
/// level and a summary for autoplay, record and replay runs.
/// </summary>
internal sealed class Session
{
    /// <summary>Frames a level may take before the bot is taken to be stuck.</summary>
    private const int MaxLevelFrames = 60 * 60 * 5;

    /// <summary>Frames the bot may spend outside levels in a row before it is taken to be stuck.</summary>
    private const int MaxIdleFrames = 60 * 60 * 2;

    private readonly LaunchOptions options;
    private readonly EngineHost host;
    private readonly AutoplayBot? bot;
    private readonly ReplayInput? replay;
    private readonly RecordingInput? recorder;
    private readonly LevelWatcher levels;
    private readonly FrameStats stats = new();
    private int exceptions;

    // Whether the game has finished loading: from the first level on, its frames count towards the worst frame.
    private bool loaded;
    private int errors;

    public Session(LaunchOptions options, EngineHost host, InputRecording? recording)
    {
        this.options = options;
        this.host = host;
        IInputSource source = Input.Source;
        if (options.Autoplay)
        {
            var pointer = new VirtualInput();
            bot = new AutoplayBot(pointer);
            source = pointer;
        }
        else if (recording is not null)
        {
            replay = new ReplayInput(recording);
            source = replay;
        }

        if (options.RecordPath is not null)
        {
            recorder = new RecordingInput(source);
            source = recorder;
        }

        Input.Source = source;
        levels = bot?.Levels ?? new LevelWatcher();
        levels.LevelStarted += () => loaded = true;
        levels.LevelStarted += PrintStart;
        levels.LevelSettled += Print;
    }

    /// <summary>True when the run reports levels and a summary.</summary>
    public bool Reports => bot is not null || replay is not null || recorder is not null;

    /// <summary>Runs to the end; answers the exit code.</summary>
    public int Run(int seed)
    {
        if (options.RecordPath is { } path && ReplayFile.WriteProblem(path) is { } problem)
        {
            Console.Error.WriteLine($"StackDash: {problem}");
            return CommandLine.UsageExitCode;
        }

        Log.MessageLogged += Count;
        try
        {
            return Loop(seed);
        }
        finally
        {
            Log.MessageLogged -= Count;
        }
    }

    private int Loop(int seed)
    {
        host.Start();
        var frames = 0;
        var idle = 0;
        var code = 0;
        var wanted = options.Levels ?? LaunchOptions.DefaultAutoplayLevels;
        while (!host.IsQuitting && (options.Frames is not { } max || frames < max))
        {
            if (bot is not null)
            {
                bot.Step();
            }
            else
            {
                levels.Update();
            }

            stats.Begin(levels.InSteadyPlay);
            host.RunFrame();
            stats.End(levels.InSteadyPlay, loaded);
            host.WaitForNextFrame();
            frames++;

            if (bot is not null)
            {
                if (levels.Results.Count >= wanted)
                {
                    break;
                }

                idle = levels.InLevel ? 0 : idle + 1;
                if (levels.LevelFrames > MaxLevelFrames || idle > MaxIdleFrames)
                {
                    Console.Out.WriteLine($"autoplay: stuck {(levels.InLevel ? "in a level" : "outside the levels")} at frame {frames}; giving up");
                    code = 1;
                    break;
                }
            }

            if (replay is { Finished: true })
            {
                break;
            }
        }

        host.Quit();
        levels.Settle();
        if (recorder is not null && !Save(seed))
        {
            code = CommandLine.UsageExitCode;
        }

        if (Reports)
        {
            Summary(seed, frames);
        }

        return code;
    }

    private bool Save(int seed)
    {
        try
        {
            ReplayFile.Save(options.RecordPath!, new InputRecording
            {
                FixedDeltaTime = options.FixedDeltaTime ?? 0,
                Seed = seed,
                Level = options.Level,
                Frames = recorder!.Frames,
                Snapshots = ReplayFile.Closed(recorder.Snapshots, recorder.Frames),
            });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Checked before the session, so only a disk that filled up or a folder taken away meanwhile.
            Console.Error.WriteLine($"StackDash: cannot write the recording to '{options.RecordPath}': {ex.Message}");
            return false;
        }

        Console.Out.WriteLine($"recorded {recorder.Frames} frames to {options.RecordPath}");
        return true;
    }

    // What the profile holds as a level starts: a run stopped at any moment can be checked
    // against it, since nothing of the level is paid yet.
    private void PrintStart() => Console.Out.WriteLine(StartLine(PlayInfo.level.index, GameProfile.Level, GameProfile.Gems));

    /// <summary>The line printed as a level starts.</summary>
    public static string StartLine(int level, int profileLevel, int gems) => string.Create(
        CultureInfo.InvariantCulture,
        $"start of level {level}: profile at level {profileLevel} with {gems} gems");

    private void Print(LevelResult r)
    {
        // The line says the level is settled, and a run killed right after it must find it so: the
        // profile saved as the level ended is on the disk first (long done by now on a healthy disk).
        _ = FileWriteQueue.Shared.Drain(Program.WriteDrainLimit);
        Console.Out.WriteLine(Line(r));
    }

    /// <summary>The line printed for a level.</summary>
    public static string Line(LevelResult r) => string.Create(
        CultureInfo.InvariantCulture,
        $"level {r.Level}: {(r.Won ? "won" : "lost")}, stacked {r.Stacked}, multiplier x{r.Multiplier:0.0}, score {r.FinalScore}, gems {r.Gems}, paid {r.Paid}, {r.Frames} frames");

    private void Summary(int seed, int frames)
    {
        var results = levels.Results;
        var won = results.Count(r => r.Won);
        var paid = results.Sum(r => r.Paid);
        var profile = string.Create(CultureInfo.InvariantCulture, $"profile at level {GameProfile.Level} with {GameProfile.Gems} gems ({paid} paid by these levels)");
        Console.Out.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"summary: {won} of {results.Count} levels won, seed {seed}, {frames} frames, {profile}; logged {exceptions} exceptions, {errors} errors"));
        Console.Out.WriteLine(stats.Describe());
    }

    private void Count(LogEntry entry)
    {
        if (entry.Level == LogLevel.Exception)
        {
            Interlocked.Increment(ref exceptions);
        }
        else if (entry.Level == LogLevel.Error)
        {
            Interlocked.Increment(ref errors);
        }
    }
}
