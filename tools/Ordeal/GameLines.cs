using System.Globalization;
using System.Text.RegularExpressions;

namespace Ordeal;

/// <summary>Reads the lines the game prints: the profile as a level starts, each level's outcome, the summary, the log.</summary>
internal static partial class GameLines
{
    /// <summary>The log line of a start that reached the home screen's profile, with the session number.</summary>
    public const string SessionLine = "Loaded player profile. session: ";

    [GeneratedRegex(@"^start of level (-?\d+): profile at level (-?\d+) with (-?\d+) gems")]
    private static partial Regex StartPattern();

    [GeneratedRegex(@"^level (-?\d+): (won|lost), .*, paid (-?\d+), ")]
    private static partial Regex LevelPattern();

    [GeneratedRegex(@"^summary: .*profile at level (-?\d+) with (-?\d+) gems.*logged (\d+) exceptions, (\d+) errors")]
    private static partial Regex SummaryPattern();

    [GeneratedRegex(@"Loaded player profile\. session: (\d+)")]
    private static partial Regex SessionPattern();

    // A .NET stack frame: "   at Namespace.Type.Method(...)".
    [GeneratedRegex(@"^\s+at \S+", RegexOptions.Multiline)]
    private static partial Regex FramePattern();

    /// <summary>The profile as a level starts, from a "start of level" line.</summary>
    public static Progress? Start(string line)
    {
        var m = StartPattern().Match(line);
        return m.Success ? new Progress(Int(m.Groups[2].Value), Long(m.Groups[3].Value)) : null;
    }

    /// <summary>A settled level's number, whether it was won, and what it paid.</summary>
    public static (int Level, bool Won, long Paid)? Settled(string line)
    {
        var m = LevelPattern().Match(line);
        return m.Success ? (Int(m.Groups[1].Value), m.Groups[2].Value == "won", Long(m.Groups[3].Value)) : null;
    }

    /// <summary>The profile at the end of a run, and the exceptions and errors it logged, from its summary.</summary>
    public static (Progress Profile, int Exceptions, int Errors)? Summary(string output)
    {
        foreach (var line in Lines(output))
        {
            var m = SummaryPattern().Match(line);
            if (m.Success)
            {
                return (new Progress(Int(m.Groups[1].Value), Long(m.Groups[2].Value)), Int(m.Groups[3].Value), Int(m.Groups[4].Value));
            }
        }

        return null;
    }

    /// <summary>The first "start of level" profile in <paramref name="output"/>.</summary>
    public static Progress? FirstStart(string output) => Lines(output).Select(Start).FirstOrDefault(p => p is not null);

    /// <summary>The session number the profile was loaded with, or null when the run never got there.</summary>
    public static int? Session(string output)
    {
        var m = SessionPattern().Match(output);
        return m.Success ? Int(m.Groups[1].Value) : null;
    }

    /// <summary>
    /// Why <paramref name="run"/> did not end cleanly: a stack trace, an unhandled or logged
    /// exception, or a time-out; null when it did.
    /// </summary>
    public static string? Crash(GameRun run)
    {
        if (run.TimedOut)
        {
            return $"did not end within its time ({run.Took.TotalSeconds:0} s)";
        }

        var all = run.All;
        if (all.Contains("Unhandled exception", StringComparison.Ordinal))
        {
            return "ended with an unhandled exception";
        }

        if (FramePattern().IsMatch(all))
        {
            return "printed a stack trace";
        }

        if (Lines(all).Any(l => l.StartsWith("EXCEPTION", StringComparison.Ordinal) || l.Contains(" EXCEPTION ", StringComparison.Ordinal)))
        {
            return "logged an exception";
        }

        return null;
    }

    /// <summary>The first line of standard error that says something, or null.</summary>
    public static string? FirstError(GameRun run) => Lines(run.Errors).FirstOrDefault(l => l.Trim().Length > 0);

    /// <summary>The lines of <paramref name="text"/>.</summary>
    public static IEnumerable<string> Lines(string text) => text.Split('\n').Select(l => l.TrimEnd('\r'));

    private static int Int(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static long Long(string text) => long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
