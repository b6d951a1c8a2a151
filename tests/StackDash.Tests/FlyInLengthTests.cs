using System.Diagnostics;

namespace StackDash.Tests;

/// <summary>
/// How long the result screens animate the reward is a matter of looks: the seeded levels after
/// them play the same with a slower fly-in of the gems.
/// </summary>
public sealed class FlyInLengthTests : IDisposable
{
    private const string FrameTime = "0.0166667";

    // The gems' flight time on the result screens, as the screens' templates set it, and a slower one.
    private const string ShippedFlight = "\"constantMin\": 0.8, \"constant\": 1.3";
    private const string SlowerFlight = "\"constantMin\": 1.6, \"constant\": 2.2";

    private static readonly string[] ResultScreens = ["State_Win.json", "State_Lose.json"];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("stackdash-flyin-tests-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Seeded_levels_play_the_same_whatever_the_result_screens_fly_in_lasts()
    {
        var slower = CopyOfTheGame("slower");
        foreach (var screen in ResultScreens)
        {
            SlowDownTheGems(Path.Combine(slower, "content", "States", screen));
        }

        var shipped = RunGame(AppContext.BaseDirectory, "shipped-data");
        var slowed = RunGame(slower, "slower-data");

        Assert.Equal(0, shipped.Code);
        Assert.Equal(0, slowed.Code);
        var lines = LevelLines(shipped.Output);
        Assert.Equal(4, lines.Count);
        Assert.Equal(lines, LevelLines(slowed.Output));

        // The slower flight did run: the whole session took more frames.
        Assert.NotEqual(SummaryFrames(shipped.Output), SummaryFrames(slowed.Output));
    }

    private string CopyOfTheGame(string name)
    {
        var target = Path.Combine(folder.FullName, name);
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return target;
    }

    // The gem counter's particle lifetime on a result screen; a template that no longer reads so
    // fails here, rather than letting two identical runs pass.
    private static void SlowDownTheGems(string template)
    {
        var lines = File.ReadAllLines(template);
        var changed = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Contains("\"UiGemsPresenter\"", StringComparison.Ordinal) && lines[i].Contains(ShippedFlight, StringComparison.Ordinal))
            {
                lines[i] = lines[i].Replace(ShippedFlight, SlowerFlight, StringComparison.Ordinal);
                changed++;
            }
        }

        Assert.Equal(1, changed);
        File.WriteAllLines(template, lines);
    }

    private (int Code, string Output) RunGame(string gameFolder, string data)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(gameFolder, "StackDash.dll"));
        string[] args = ["--headless", "--autoplay", "--levels", "4", "--fixed-dt", FrameTime, "--seed", "3", "--data-dir", Path.Combine(folder.FullName, data)];
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.GetAwaiter().GetResult();
        return (process.ExitCode, output);
    }

    private static List<string> LevelLines(string output) =>
        [.. output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("level ", StringComparison.Ordinal))];

    private static string SummaryFrames(string output) =>
        output.Split('\n').Single(l => l.StartsWith("summary: ", StringComparison.Ordinal)).Split(',')[2];
}
