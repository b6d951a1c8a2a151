/*
 * Starts the game again and again on one case folder, taking the ways of quitting in turn, and
 * judges each quit by the cloud copy it leaves. Run draws a delay and a game seed, Quit starts the
 * game and has it ended, by --frames or by Send, and Problem compares what the finished run
 * printed with the stored copy. The runs share that folder, so they must follow one another for
 * the session numbers to tell their copies apart.
 */
using System.Diagnostics;
using System.Globalization;

namespace Ordeal;

/// <summary>
/// Ends autoplay sessions on one data folder in every way a player or the system can, at seeded
/// random moments, and counts the quits that left a complete cloud copy of the profile as the
/// session ended it.
/// </summary>
internal sealed class QuitHarness(GameLauncher game, string work, int quits, int seed)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>Runs the quits; answers the harness's exit code.</summary>
    public int Run()
    {
        var folder = new CaseFolder(Path.Combine(work, "quit"));
        var random = new Random(seed);
        var ways = Enum.GetValues<QuitWay>();
        using var display = VirtualDisplay.Start();
        if (display is null)
        {
            Console.WriteLine("quit: no virtual display (install xvfb, openbox and xdotool); the window cannot be closed");
        }

        var complete = 0;
        var tried = 0;
        for (var i = 0; i < quits; i++)
        {
            var way = ways[i % ways.Length];
            if (way == QuitWay.WindowClosed && display is null)
            {
                // A skipped turn isn't counted as tried, so the final check of tried against quits
                // returns 1 even when the other quits all pass. It also draws nothing from the
                // random, which shifts the moments of later quits.
                continue;
            }

            tried++;
            var delay = TimeSpan.FromMilliseconds(random.Next(200, 3000));
            var run = Quit(way, folder, delay, random.Next(), display);
            var problem = Problem(run, folder);
            complete += problem is null ? 1 : 0;
            if (problem is not null)
            {
                Console.WriteLine($"quit {i + 1} ({Describe(way)}): {problem}");
            }
        }

        Console.WriteLine($"the cloud copy is updated by every way of quitting: {complete} of {tried} quits ({string.Join(", ", ways.Select(Describe))})");
        return complete == tried && tried == quits ? 0 : 1;
    }

    private GameRun Quit(QuitWay way, CaseFolder folder, TimeSpan delay, int runSeed, VirtualDisplay? display)
    {
        var args = new List<string> { "--autoplay", "--levels", "1000", "--seed", runSeed.ToString(CultureInfo.InvariantCulture), "--fixed-dt", BadInputCases.FrameTime, "--data-dir", folder.Data };
        if (way != QuitWay.WindowClosed)
        {
            // Closing a window needs a real one, so only that way runs without --headless.
            args.Add("--headless");
        }

        // The game ends itself here, so the delay becomes a frame count instead of a wait: 0.5 s
        // gives 1500 + 2000 = 3500 frames.
        if (way == QuitWay.FramesReached)
        {
            // Start-up, then a level or a few, or a quit in the middle of one.
            args.AddRange(["--frames", (1500 + (int)(delay.TotalSeconds * 4000)).ToString(CultureInfo.InvariantCulture)]);
            return game.Run(args, Limit);
        }

        var environment = display is null ? null : new Dictionary<string, string?> { ["DISPLAY"] = display.Name };
        // Output and error lines arrive through separate handlers that may run at the same time;
        // the exchange lets just one of them schedule the quit.
        var sent = 0;
        return game.Run(args, Limit, environment, onLine: (line, process) =>
        {
            if (line.Contains(GameLines.SessionLine, StringComparison.Ordinal) && Interlocked.Exchange(ref sent, 1) == 0)
            {
                // The delay counts from the line that reports the loaded profile, so the quit
                // can't come before there is a session to save. It waits off the handler's thread,
                // so the game's output keeps being read meanwhile.
                _ = Task.Delay(delay).ContinueWith(_ => Send(way, process, display), TaskScheduler.Default);
            }

            // True would mark the run as killed; here the game is asked to quit and has to exit by
            // itself within Limit.
            return false;
        });
    }

    private static void Send(QuitWay way, Process process, VirtualDisplay? display)
    {
        switch (way)
        {
            case QuitWay.Interrupt:
                Signals.Send(process, Signals.Interrupt);
                break;
            case QuitWay.Terminate:
                Signals.Send(process, Signals.Terminate);
                break;
            case QuitWay.WindowClosed:
                display?.CloseWindowOf(process);
                break;
        }
    }

    // Why the quit did not leave a complete cloud copy of the profile the session ended with.
    private static string? Problem(GameRun run, CaseFolder folder)
    {
        if (GameLines.Crash(run) is { } crash)
        {
            return crash;
        }

        if (run.ExitCode != 0)
        {
            return $"exit code {run.ExitCode}";
        }

        // The session line may come on either stream, as the game logs to standard error, so both
        // are searched; the summary is looked for in standard output alone.
        if (GameLines.Session(run.All) is not { } session || GameLines.Summary(run.Output) is not { } summary)
        {
            return "the session never reached the home screen or printed no summary";
        }

        if (CloudCopy.Read(folder.Cloud, out var problem) is not { } copy)
        {
            return problem;
        }

        // A complete copy left by an earlier quit would still read well, so the session number has
        // to match this run's.
        if (copy.Sessions != session)
        {
            return $"the cloud copy is from session {copy.Sessions}, not this session {session}";
        }

        // Level and gems must both be equal: a copy holding more than the summary fails just like
        // one holding less.
        return copy.Progress == summary.Profile ? null : $"the cloud copy holds {copy.Progress}, the session ended at {summary.Profile}";
    }

    private static string Describe(QuitWay way) => way switch
    {
        QuitWay.WindowClosed => "window closed",
        QuitWay.FramesReached => "--frames reached",
        QuitWay.Interrupt => "SIGINT",
        _ => "SIGTERM",
    };
}
