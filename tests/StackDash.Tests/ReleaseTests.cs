/*
 * Runs the published program through the PublishedRelease fixture and judges it from outside, by
 * exit code, standard output, standard error and log file. One test covers answers that end at
 * once, one a run of 300 frames, and one a level played by the bot. xUnit makes one fixture for
 * the class, so the three tests run the same release.
 */
namespace StackDash.Tests;

/// <summary>The published release, run outside the repository on a machine without .NET.</summary>
public sealed class ReleaseTests(PublishedRelease release) : IClassFixture<PublishedRelease>
{
    /// <summary>
    /// A sixtieth of a second to seven places, so the 300 frames below cover about 5 seconds of
    /// game time.
    /// </summary>
    private const string FrameTime = "0.0166667";

    [Fact]
    public void TheReleaseAnswersVersionHelpAndABadOptionLikeADotnetTool()
    {
        var version = release.Start("--version");
        var help = release.Start("-h");
        var bad = release.Start("--bogus");

        Assert.Equal((0, StackDash.Program.BuildVersion + "\n", ""), version);
        Assert.Equal(0, help.Code);
        Assert.StartsWith("Usage: StackDash [options]", help.Output, StringComparison.Ordinal);
        Assert.Equal((2, "", $"StackDash: unknown option '--bogus'\n{CommandLine.HelpHint}\n"), bad);
    }

    [Fact]
    public void TheReleaseComesUpToTheHomeScreenWithItsContentFontsAndNativeLibrary()
    {
        var data = Path.Combine(release.WorkingFolder, "frames-data");

        var run = release.Start("--headless", "--frames", "300", "--fixed-dt", FrameTime, "--data-dir", data);

        // A plain True with a message, so that a failure shows what the run printed and not just
        // its exit code.
        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Output}\n{run.Errors}");
        var log = File.ReadAllLines(Path.Combine(data, StackDash.Program.LogFileName));
        // Only the end of the line is compared, so whatever the log puts before the title may
        // vary.
        Assert.EndsWith($"Stack Dash {StackDash.Program.BuildVersion}, data in {data}", log[0], StringComparison.Ordinal);
        Assert.Contains(log, l => l.Contains("Loaded player profile. session: 1", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("EXCEPTION", StringComparison.Ordinal) || l.Contains(" ERROR ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheReleasePlaysALevelWithTheBot()
    {
        var run = release.Start("--headless", "--autoplay", "--levels", "1", "--seed", "1", "--fixed-dt", FrameTime);

        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Output}\n{run.Errors}");
        Assert.Contains("summary: 1 of 1 levels won", run.Output, StringComparison.Ordinal);
        Assert.Contains("logged 0 exceptions, 0 errors", run.Output, StringComparison.Ordinal);
    }
}
