namespace Ordeal;

/// <summary>
/// Kills an autoplay run with SIGKILL at a seeded random moment, again and again on one data
/// folder, and checks that every restart comes up without an exception and finds every level and
/// gem that the runs before it had settled.
/// </summary>
internal sealed class KillHarness(GameLauncher game, string work, int kills, int seed)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>Runs the kills; answers the harness's exit code.</summary>
    public int Run()
    {
        var folder = new CaseFolder(Path.Combine(work, "kill"));
        var random = new Random(seed);

        // What the stored profile holds at least: a new player's, then what each run settled.
        var settled = Progress.NewPlayer;
        long lostLevels = 0;
        long lostGems = 0;
        var exceptions = 0;
        var failures = 0;
        var killed = 0;

        // A typical run lasts a few seconds; kills are spread over it, some before the profile loads.
        var longest = TimeSpan.FromSeconds(6);
        for (var attempt = 0; killed < kills && attempt < kills * 3; attempt++)
        {
            var after = TimeSpan.FromMilliseconds(random.Next(100, (int)longest.TotalMilliseconds));
            var args = new[] { "--autoplay", "--levels", "4", "--seed", random.Next().ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder.Data, "--fixed-dt", BadInputCases.FrameTime, "--headless" };
            var run = game.Run(args, Limit, killAfter: after);
            killed += run.Killed ? 1 : 0;
            if (GameLines.Crash(run) is { } crash)
            {
                exceptions++;
                Console.WriteLine($"run {attempt + 1}: {crash}");
            }

            if (!run.Killed && run.ExitCode != 0)
            {
                failures++;
                Console.WriteLine($"run {attempt + 1}: exited {run.ExitCode} by itself");
            }

            foreach (var line in GameLines.Lines(run.Output))
            {
                if (GameLines.Start(line) is { } start)
                {
                    if (!start.Keeps(settled))
                    {
                        lostLevels += Math.Max(0, settled.Level - start.Level);
                        lostGems += Math.Max(0, settled.Gems - start.Gems);
                        Console.WriteLine($"run {attempt + 1}: a level started with the profile at {start}; {settled} had been settled");
                    }

                    // Each start is what was stored then; later settlements count from it.
                    settled = start;
                }
                else if (GameLines.Settled(line) is { } level)
                {
                    settled = new Progress(level.Won ? Math.Max(settled.Level, level.Level + 1) : settled.Level, settled.Gems + level.Paid);
                }
            }
        }

        // A last run that is left alone reads the profile back once more.
        var last = game.Run(["--autoplay", "--levels", "1", "--seed", "1", "--data-dir", folder.Data, "--fixed-dt", BadInputCases.FrameTime, "--headless"], Limit);
        if (GameLines.Crash(last) is not null || last.ExitCode != 0)
        {
            exceptions += GameLines.Crash(last) is null ? 0 : 1;
            failures++;
            Console.WriteLine($"the last start failed (exit {last.ExitCode})");
        }
        else if (GameLines.FirstStart(last.Output) is { } found && !found.Keeps(settled))
        {
            lostLevels += Math.Max(0, settled.Level - found.Level);
            lostGems += Math.Max(0, settled.Gems - found.Gems);
            Console.WriteLine($"the last start found the profile at {found}; {settled} had been settled");
        }

        Console.WriteLine($"{killed} kills, {lostLevels} lost levels, {lostGems} lost gems, {exceptions} exceptions, {failures} failed starts; profile at {settled}");
        return lostLevels == 0 && lostGems == 0 && exceptions == 0 && failures == 0 && killed == kills ? 0 : 1;
    }
}
