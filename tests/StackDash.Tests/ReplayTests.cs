/*
 * Tests input recordings at two levels: ReplayFile called directly to load, save and check a
 * target path, and the whole program run to record a session, play it back or refuse a file. The
 * playback tests record with a fixed frame time and a seed, replay the file in a second process,
 * and look at the lines printed to standard output. xUnit builds a new instance of the class for
 * each test case, so a case works in a temp folder of its own, which Dispose deletes afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using StackDash;

namespace StackDash.Tests;

/// <summary>A recorded session plays back the same, and a file that is not a recording of this version is refused.</summary>
public sealed class ReplayTests : IDisposable
{
    private const string FrameTime = "0.0166667";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("stackdash-replay-tests-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_recorded_level_replays_to_the_same_outcome_colours_stack_and_score()
    {
        var file = Path.Combine(folder.FullName, "level.json");

        // Frame time, seed and level count are given to the recording run only. The replay gets
        // nothing but the file, so whatever it needs to repeat the session has to come from there.
        var recorded = RunGame("--headless", "--autoplay", "--levels", "1", "--fixed-dt", FrameTime, "--seed", "11", "--record", file);
        var replayed = RunGame("--headless", "--replay", file);

        Assert.Equal(0, recorded.Code);
        Assert.Equal(0, replayed.Code);
        var levels = Outcome(recorded.Output);
        // One level was asked for, so exactly one level line must be there. Without this and the
        // summary check, two outputs lacking those lines would compare as equal below.
        Assert.Single(levels, l => l.StartsWith("level ", StringComparison.Ordinal));
        Assert.Contains(levels, l => l.StartsWith("summary: ", StringComparison.Ordinal) && l.Contains("seed 11", StringComparison.Ordinal));
        Assert.Equal(levels, Outcome(replayed.Output));
        AssertLinesMatchTheProfile(levels);
    }

    // A new player starts on level 1 with no gems: the wins must account for the profile's level
    // and the paid column for every gem it holds.
    private static void AssertLinesMatchTheProfile(List<string> lines)
    {
        var perLevel = lines.Where(l => l.StartsWith("level ", StringComparison.Ordinal)).ToList();
        // A level line without a paid column leaves the group empty and int.Parse throws, so a
        // changed line format fails the test instead of counting as zero.
        var paid = perLevel.Sum(l => int.Parse(Regex.Match(l, @"paid (\d+)").Groups[1].Value, CultureInfo.InvariantCulture));
        var wins = perLevel.Count(l => l.Contains(": won,", StringComparison.Ordinal));
        // Single throws unless there is exactly one summary line, and the pattern ties the test to
        // the wording of that line.
        var summary = Regex.Match(lines.Single(l => l.StartsWith("summary: ", StringComparison.Ordinal)), @"profile at level (\d+) with (\d+) gems");
        Assert.True(summary.Success);
        // For example, one won level with "paid 25" gives wins 1 and paid 25, so the summary must
        // say "profile at level 2 with 25 gems".
        Assert.Equal(1 + wins, int.Parse(summary.Groups[1].Value, CultureInfo.InvariantCulture));
        // Rules out an empty success: a run that paid nothing and a profile with 0 gems would pass
        // the comparison below.
        Assert.True(paid > 0);
        Assert.Equal(paid, int.Parse(summary.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>A file's text, and the start of the reason it is refused.</summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "not json at all", "is not a valid recording" },
        { "", "is not a valid recording" },
        { "null", "is not a valid recording: it is empty" },
        { """{"format":"something-else","version":1,"fixedDeltaTime":0.0166667,"seed":1,"frames":2,"snapshots":[]}""", "is not a Stack Dash input recording" },
        { """{"format":"stackdash-input","version":2,"fixedDeltaTime":0.0166667,"seed":1,"frames":2,"snapshots":[]}""", "was written by version 2" },
        { """{"format":"stackdash-input","version":1,"fixedDeltaTime":0,"seed":1,"frames":2,"snapshots":[]}""", "has no usable frame time" },
        { """{"format":"stackdash-input","version":1,"fixedDeltaTime":0.0166667,"seed":1,"frames":-1,"snapshots":[]}""", "is not a valid recording" },
        { """{"format":"stackdash-input","version":1,"fixedDeltaTime":0.0166667,"seed":1,"frames":5,"snapshots":[{"frame":3},{"frame":1}]}""", "is not a valid recording: its snapshots are not in frame order" },
        { """{"format":"stackdash-input","version":1,"fixedDeltaTime":0.0166667,"seed":1,"frames":5,"snapshots":[{"frame":0,"keys":["Warp"]}]}""", "is not a valid recording: the snapshot of frame 0 names an unknown key 'Warp'" },
        { """{"format":"stackdash-input","version":1,"fixedDeltaTime":0.0166667,"seed":1,"frames":5,"snapshots":[{"frame":0,"pointer":[1]}]}""", "is not a valid recording: the snapshot of frame 0 is incomplete" },
        { """{"format":"stackdash-input","version":1,"fixedDeltaTime":0.0166667,"seed":1,"frames":2147483647,"snapshots":[{"frame":0}]}""", "is not a valid recording: it counts 2147483647 frames but holds input for 1 only" },
        { """{"format":"stackdash-input","version":1,"fixedDeltaTime":0.0166667,"seed":1,"frames":3,"snapshots":[]}""", "is not a valid recording: it counts 3 frames but holds input for 0 only" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_malformed_or_foreign_replay_is_refused_with_the_reason(string text, string reason)
    {
        var file = Path.Combine(folder.FullName, "bad.json");
        File.WriteAllText(file, text);

        // Load reports a refused file through a null result and the error text. It must not throw,
        // even for text that is not JSON.
        Assert.Null(ReplayFile.Load(file, out var error));
        // The expected reason is a piece of the message, so a row can give just the words that
        // tell its case from the others.
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_program_refuses_a_replay_of_another_version_with_the_usage_exit_code()
    {
        var file = Path.Combine(folder.FullName, "old.json");
        // Version 0 lies below the version 1 that the other well-formed rows carry, and the table
        // above tries version 2, so a mismatch is covered on both sides.
        File.WriteAllText(file, """{"format":"stackdash-input","version":0,"fixedDeltaTime":0.0166667,"seed":1,"frames":2,"snapshots":[]}""");
        var errors = new StringWriter();
        // Main runs inside the test process here, unlike in RunGame, so its message is caught by
        // swapping Console.Error. That writer belongs to the whole process, so the old one is put
        // back in the finally block even when the assertion fails.
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(CommandLine.UsageExitCode, Program.Main(["--headless", "--replay", file]));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Contains("version 0", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_session_whose_input_stopped_changing_replays_to_its_last_frame()
    {
        var file = Path.Combine(folder.FullName, "idle.json");

        var recorded = RunGame("--headless", "--frames", "120", "--fixed-dt", FrameTime, "--seed", "3", "--record", file);
        // The replay is not told the number of frames, so the 120 in its summary must come from
        // the recording, although no input changes towards the end. Without the bot no level is
        // played, hence 0 of 0.
        var replayed = RunGame("--headless", "--replay", file);

        Assert.Equal(0, recorded.Code);
        Assert.Equal(0, replayed.Code);
        Assert.Contains("summary: 0 of 0 levels won, seed 3, 120 frames", replayed.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_path_that_cannot_be_written_is_refused_before_anything_is_played()
    {
        // A plain file standing where the path needs a folder makes the target impossible to
        // create. Unlike a missing permission, this also holds when the tests run as an
        // administrator.
        var blocker = Path.Combine(folder.FullName, "a-file");
        File.WriteAllText(blocker, "in the way");

        var run = RunGame("--headless", "--autoplay", "--levels", "1", "--fixed-dt", FrameTime, "--data-dir", Path.Combine(folder.FullName, "data"), "--record", Path.Combine(blocker, "r.json"));

        Assert.Equal(CommandLine.UsageExitCode, run.Code);
        Assert.Contains("StackDash: cannot write the recording to", run.Errors, StringComparison.Ordinal);
        // Both streams are searched, because the line that marks the main scene as loaded would
        // show that the game had started before the path was refused.
        Assert.DoesNotContain("Scene 'Scenes/Main' loaded", run.Output + run.Errors, StringComparison.Ordinal);
    }

    /// <summary>Where a recording goes, relative to the test's folder, and whether it may be written there.</summary>
    public static TheoryData<string, bool> Targets => new()
    {
        { "new.json", true },
        { "deeper/new.json", true },
        { "existing.json", true },
        { "", false },
        { "existing.json/r.json", false },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_record_path_is_checked_without_leaving_or_changing_a_file(string relative, bool writable)
    {
        var existing = Path.Combine(folder.FullName, "existing.json");
        // Must exist before the check runs: one row targets this file itself, which has to keep
        // its text, and another uses it as if it were a folder, which has to be refused.
        File.WriteAllText(existing, "kept");
        var target = Path.Combine(folder.FullName, relative);
        // Listed after existing.json is written, so an equal list afterwards means that the check
        // left no new file behind, even for a target that may be written.
        var before = Directory.GetFiles(folder.FullName, "*", SearchOption.AllDirectories);

        var problem = ReplayFile.WriteProblem(target);

        // WriteProblem answers null for a path that can be written and a problem otherwise.
        Assert.Equal(writable, problem is null);
        Assert.Equal("kept", File.ReadAllText(existing));
        Assert.Equal(before, Directory.GetFiles(folder.FullName, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_recording_survives_being_written_and_read_back()
    {
        var file = Path.Combine(folder.FullName, "round.json");
        // Two snapshots stand for 5 frames, so Load must accept gaps between them. Frames count
        // from 0, which makes frame 4 the last one. The negative seed and stick value check that
        // signs survive.
        var recording = new InputRecording
        {
            FixedDeltaTime = 1.0 / 60,
            Seed = -5,
            Level = 3,
            Frames = 5,
            Snapshots =
            [
                new InputSnapshot { Frame = 0 },
                new InputSnapshot { Frame = 4, Pointer = [10f, 20f], Mouse = ["Left"], Keys = ["Space", "Left"], Pad = ["A"], PadConnected = true, Stick = [-0.5f, 0f] },
            ],
        };

        ReplayFile.Save(file, recording);
        var read = ReplayFile.Load(file, out var error);

        Assert.Null(error);
        Assert.NotNull(read);
        // The frame time is compared exactly, with no tolerance, so 1.0 / 60 must come back from
        // the file as the very same double.
        Assert.Equal((recording.FixedDeltaTime, recording.Seed, recording.Level, recording.Frames), (read.FixedDeltaTime, read.Seed, read.Level, read.Frames));
        Assert.Equal(["Space", "Left"], read.Snapshots[1].Keys);
        Assert.Equal([-0.5f, 0f], read.Snapshots[1].Stick);
    }

    // The lines that must repeat: every level's outcome and the summary; timings are left out.
    private static List<string> Outcome(string output) =>
        [.. output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("level ", StringComparison.Ordinal) || l.StartsWith("summary: ", StringComparison.Ordinal))];

    // The game in a process of its own: its engine, services and screens are static, so one
    // session per process, as the program runs.
    private static (int Code, string Output, string Errors) RunGame(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The program's own arguments follow the assembly's path. ArgumentList passes them on one
        // by one, so a path with spaces needs no quoting.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StackDash.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Standard error is read in the background while standard output is read to its end. Read
        // one after the other, the child could fill the pipe nobody is emptying and both processes
        // would wait for ever.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        // The end of the output does not mean that the process has ended, and ExitCode can only be
        // read once it has.
        process.WaitForExit();
        return (process.ExitCode, output, error.Result);
    }
}
