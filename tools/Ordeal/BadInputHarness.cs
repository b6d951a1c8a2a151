using System.Collections.Concurrent;
using System.Globalization;

namespace Ordeal;

/// <summary>
/// Starts the built game with every bad command line, folder and damaged stored file, and checks
/// that each ends with a clear line and its documented exit code, and that the stored progress
/// survives it.
/// </summary>
internal sealed class BadInputHarness(GameLauncher game, string work, bool small)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>Runs the cases; answers the harness's exit code.</summary>
    public int Run()
    {
        var stored = new CaseFolder(Path.Combine(work, "stored"));
        var made = game.Run(["--headless", "--autoplay", "--levels", "2", "--seed", "7", "--fixed-dt", BadInputCases.FrameTime, "--data-dir", stored.Data], Limit);
        if (GameLines.Summary(made.Output) is not { } summary || made.ExitCode != 0)
        {
            Console.WriteLine($"bad input: the autoplay run that makes the stored profile failed (exit {made.ExitCode}):");
            Console.WriteLine(made.All);
            return 1;
        }

        var baseline = summary.Profile;
        Console.WriteLine($"bad input: stored profile at {baseline}; cases start on a copy of it");

        var cases = BadInputCases.All(stored).Where(c => !small || c.Small).ToList();
        var failures = new ConcurrentBag<(int Index, string Text)>();
        var runs = 0;
        Parallel.For(0, cases.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 8) }, i =>
        {
            var (count, problem) = RunCase(cases[i], new CaseFolder(Path.Combine(work, "case-" + i.ToString("000", CultureInfo.InvariantCulture))), stored, baseline);
            Interlocked.Add(ref runs, count);
            if (problem is not null)
            {
                failures.Add((i, problem));
            }
        });

        foreach (var (_, text) in failures.OrderBy(f => f.Index))
        {
            Console.WriteLine(text);
        }

        Console.WriteLine($"bad input: {cases.Count} cases, {runs} runs, {cases.Count - failures.Count} passed, {failures.Count} failed{(small ? " (small sample)" : "")}");
        return failures.IsEmpty ? 0 : 1;
    }

    // The case's run and, when it began on the stored profile and started normally, a second
    // run that reads the profile back: how many runs it took, and what went wrong.
    private (int Runs, string? Problem) RunCase(BadCase badCase, CaseFolder folder, CaseFolder stored, Progress baseline)
    {
        if (badCase.WithProfile)
        {
            folder.CopyFrom(stored);
        }

        badCase.Prepare?.Invoke(folder);
        var before = folder.StoredProfile();
        var args = badCase.Arguments(folder);
        var run = game.Run(
            args,
            Limit,
            badCase.Environment?.Invoke(folder),
            badCase.WorkingFolder is null ? null : folder.At(badCase.WorkingFolder));
        var command = "dotnet " + game.GameDll + " " + string.Join(' ', args.Select(Quote));
        string Fail(string why, GameRun shown) => $"FAIL {badCase.Name}: {why}\n  command: {command}\n{Tail(shown)}";

        if (GameLines.Crash(run) is { } crash)
        {
            return (1, Fail(crash, run));
        }

        if (!badCase.Codes.Contains(run.ExitCode))
        {
            return (1, Fail($"exit code {run.ExitCode}, not {string.Join(" or ", badCase.Codes)}", run));
        }

        if (run.ExitCode != 0 && GameLines.FirstError(run) is not { } line)
        {
            return (1, Fail($"exit code {run.ExitCode} without a line on standard error", run));
        }
        else if (run.ExitCode != 0 && GameLines.FirstError(run)!.Contains("Exception", StringComparison.Ordinal))
        {
            return (1, Fail("its message names an exception instead of the problem", run));
        }

        if (badCase.Check?.Invoke(folder, run) is { } problem)
        {
            return (1, Fail(problem, run));
        }

        if (!badCase.WithProfile)
        {
            return (1, null);
        }

        if (run.ExitCode != 0)
        {
            // Refused before it started: the stored profile is exactly as it was.
            var after = folder.StoredProfile();
            var changed = before.Keys.Union(after.Keys).Where(k => !before.TryGetValue(k, out var a) || !after.TryGetValue(k, out var b) || !a.AsSpan().SequenceEqual(b)).ToList();
            return (1, changed.Count == 0 ? null : Fail($"refused, yet changed {string.Join(", ", changed.Select(Path.GetFileName))}", run));
        }

        var check = game.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "1", "--fixed-dt", BadInputCases.FrameTime, "--data-dir", folder.Data], Limit);
        if (GameLines.Crash(check) is { } later)
        {
            return (2, Fail($"the next start {later}", check));
        }

        return GameLines.FirstStart(check.Output) switch
        {
            null => (2, Fail($"the next start played no level (exit {check.ExitCode})", check)),
            { } found when !found.Keeps(baseline) => (2, Fail($"the stored profile was lost: the next start found {found}, not {baseline}", check)),
            _ => (2, null),
        };
    }

    private static string Quote(string arg) => arg.Length == 0 || arg.Any(ch => char.IsWhiteSpace(ch) || ch is '\'' or '"') ? "'" + arg.Replace("'", "'\\''", StringComparison.Ordinal) + "'" : arg;

    // The end of what a failed run printed, so the reason can be read without running it again.
    private static string Tail(GameRun run)
    {
        var lines = GameLines.Lines(run.All).Where(l => l.Length > 0).ToList();
        return string.Join('\n', lines.Skip(Math.Max(0, lines.Count - 6)).Select(l => "    | " + (l.Length > 200 ? l[..200] + "..." : l)));
    }
}
