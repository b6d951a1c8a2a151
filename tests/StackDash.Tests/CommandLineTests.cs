/*
 * Checks the command line at three levels: CommandLine.Parse turning arguments into options or an
 * error, the help text and the width it wraps to, and Program.Main with its exit code and console
 * output. The table of cases goes through ParseExpectation, which compares the one-line rendering
 * made by Describe. Tests of the whole program go through RunMain, which swaps the process-wide
 * console writers during the call and so relies on tests not running in parallel.
 */
using StackDash;

namespace StackDash.Tests;

public sealed class CommandLineTests
{
    /// <summary>Arguments, and either the options they mean or the start of the error they give.</summary>
    public static TheoryData<string, string[], string?> Cases => new()
    {
        { "nothing", [], "help=False headless=False frames= dt= data= shot= offline=False full=False" },
        { "help", ["--help"], "help=True headless=False frames= dt= data= shot= offline=False full=False" },
        { "ci run", ["--headless", "--frames", "600", "--fixed-dt", "0.0166667", "--data-dir", "/tmp/d"], "help=False headless=True frames=600 dt=0.0166667 data=/tmp/d shot= offline=False full=False" },
        { "screenshot run", ["--frames=120", "--screenshot", "out/shot.png", "--offline", "--fullscreen"], "help=False headless=False frames=120 dt= data= shot=out/shot.png offline=True full=True" },
        { "later repeat wins", ["--frames", "5", "--frames", "7"], "help=False headless=False frames=7 dt= data= shot= offline=False full=False" },
        { "unknown option", ["--speed", "2"], "error:unknown option '--speed'" },
        { "stray word", ["fast"], "error:unexpected argument 'fast'" },
        { "missing value", ["--frames"], "error:option '--frames' needs a value" },
        { "option instead of value", ["--data-dir", "--headless"], "error:option '--data-dir' needs a value" },
        { "non-numeric frames", ["--frames", "ten"], "error:option '--frames' needs a whole number" },
        { "zero frames", ["--frames", "0"], "error:option '--frames' needs a whole number" },
        { "negative frames", ["--frames", "-3"], "error:option '--frames' needs a whole number" },
        { "fractional frames", ["--frames", "2.5"], "error:option '--frames' needs a whole number" },
        { "zero step", ["--fixed-dt", "0"], "error:option '--fixed-dt' needs a number of seconds" },
        { "negative step", ["--fixed-dt", "-0.1"], "error:option '--fixed-dt' needs a number of seconds" },
        { "step not a number", ["--fixed-dt", "NaN"], "error:option '--fixed-dt' needs a number of seconds" },
        { "empty path", ["--screenshot="], "error:option '--screenshot' needs a non-empty FILE" },
        { "flag with a value", ["--headless=yes"], "error:option '--headless' takes no value" },
        { "zero width", ["--width", "0"], "error:option '--width' needs a whole number" },
        { "short help", ["-h"], "help=True headless=False frames= dt= data= shot= offline=False full=False" },
        { "question mark help", ["-?"], "help=True headless=False frames= dt= data= shot= offline=False full=False" },
        { "end of options last", ["--headless", "--"], "help=False headless=True frames= dt= data= shot= offline=False full=False" },
        { "option after the end of options", ["--", "--headless"], "error:unexpected argument '--headless'" },
        { "word after the end of options", ["--offline", "--", "-h"], "error:unexpected argument '-h'" },
        { "end of options as a value", ["--frames", "--"], "error:option '--frames' needs a value" },
        { "unknown short option", ["-x"], "error:unknown option '-x'" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ArgumentsParseToOptionsOrAClearError(string situation, string[] args, string? expected)
    {
        _ = situation;

        // The expected text picks the branch: a row starting with "error:" must fail to parse, any
        // other must parse and equal Describe's line exactly. With errorStartOnly, whatever
        // follows the given start of a message may vary.
        ParseExpectation.Check(args, expected!, Describe, errorStartOnly: true);
    }

    /// <summary>
    /// Describe's line leaves the level out, so it is checked here. Both spellings, "--level 3" and
    /// "--level=12", give the number, and without the option the level is null rather than a
    /// default.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "3" }, 3)]
    [InlineData(new[] { "--level=12" }, 12)]
    [InlineData(new string[0], null)]
    public void LevelOptionNamesTheLevelToBuild(string[] args, int? level)
    {
        var result = CommandLine.Parse(args);

        Assert.True(result.IsValid, result.Error);
        Assert.Equal(level, result.Options.Level);
    }

    /// <summary>
    /// Case counts: Popup_Settings is accepted and popup_settings is not. Describe leaves this
    /// option out too, so the accepted name is read back from OpenScreen.
    /// </summary>
    [Theory]
    [InlineData("Popup_Settings", true)]
    [InlineData("Popup_Loading", true)]
    [InlineData("State_Win", true)]
    [InlineData("Popup_Confirm", true)]
    [InlineData("Popup_Nope", false)]
    [InlineData("GameSettings", false)]
    [InlineData("Game", false)]
    [InlineData("popup_settings", false)]
    public void OpenOptionTakesOnlyTheNameOfAStateOrPopup(string name, bool accepted)
    {
        var result = CommandLine.Parse(["--open", name]);

        Assert.Equal(accepted, result.IsValid);
        if (accepted)
        {
            Assert.Equal(name, result.Options.OpenScreen);
        }
        else
        {
            Assert.StartsWith("option '--open': there is no state or popup named", result.Error, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Zero and negative numbers get the same message as text that is no number, so the lowest
    /// level accepted is 1 or above.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    [InlineData("two")]
    public void LevelOptionNeedsALevelNumber(string value) =>
        Assert.StartsWith("option '--level' needs a whole number", CommandLine.Parse(["--level", value]).Error);

    [Fact]
    public void UsageListsEveryOptionOfTheTable()
    {
        var usage = CommandLine.Usage();

        // Walks the option table itself, so an option added there but missing from the help fails
        // without a new case here.
        Assert.All(CommandLine.Options, o => Assert.Contains(o.Name, usage));
        Assert.Contains("--frames N", usage);
    }

    [Theory]
    [InlineData(new[] { "--frames", "x" }, 2, "needs a whole number")]
    [InlineData(new[] { "--bogus" }, 2, "unknown option '--bogus'")]
    [InlineData(new[] { "--", "stray" }, 2, "unexpected argument 'stray'")]
    public void AUsageErrorPrintsItsLineAndTheHintNotTheHelp(string[] args, int code, string expectedText)
    {
        var (exit, output, errors) = RunMain(args);

        Assert.Equal(code, exit);
        Assert.Equal("", output);
        var lines = errors.Split('\n');
        // Two printed lines, each ended by a newline, split into three pieces, the last one empty.
        // A further line, or a missing final newline, changes the count.
        Assert.Equal(3, lines.Length);
        Assert.Equal("StackDash: ", lines[0][..11]);
        Assert.Contains(expectedText, lines[0]);
        Assert.Equal(CommandLine.HelpHint, lines[1]);
        Assert.DoesNotContain("Options:", errors);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    public void EveryHelpSpellingPrintsTheHelpAndExitsZero(string option)
    {
        var (exit, output, errors) = RunMain([option]);

        Assert.Equal(0, exit);
        Assert.Equal("", errors);
        Assert.StartsWith("Usage: StackDash [options]", output, StringComparison.Ordinal);
        Assert.Contains("STACKDASH_DATA_DIR", output);
        Assert.Contains("Exit codes:", output);
    }

    [Fact]
    public void VersionPrintsTheBuildsVersionAloneAndExitsZero()
    {
        var (exit, output, errors) = RunMain(["--version"]);

        Assert.Equal(0, exit);
        Assert.Equal("", errors);
        // RunMain leaves the platform's line ending in the output, so the comparison needs
        // Environment.NewLine. Comparing the whole text rules out anything printed around the
        // version.
        Assert.Equal(Program.BuildVersion + Environment.NewLine, output);
        Assert.Matches(@"^\d+\.\d+\.\d+$", Program.BuildVersion);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(64)]
    [InlineData(80)]
    [InlineData(132)]
    public void TheHelpFitsTheWidthItIsGiven(int width)
    {
        var usage = CommandLine.Usage(width, "/home/player/.local/share/StackDash");

        // A line may exceed the width only if it is a single word once trimmed, such as a long
        // path, because it has no space to break at.
        Assert.All(
            usage.Split(Environment.NewLine),
            line => Assert.True(line.Length <= width || !line.Trim().Contains(' ', StringComparison.Ordinal), $"{line.Length} > {width}: '{line}'"));
        Assert.Contains("/home/player/.local/share/StackDash", usage);
    }

    [Fact]
    public void TheHelpNamesEveryOptionOnItsLineEvenOnANarrowTerminal()
    {
        var lines = CommandLine.Usage(40).Split(Environment.NewLine);

        // On an array, Contains looks for an equal element, not a substring: each name must fill a
        // whole line, with its description on other lines.
        Assert.Contains("  -h, -?, --help", lines);
        Assert.Contains("  --frames N", lines);
        Assert.Contains("  --", lines);
    }

    /// <summary>
    /// The window's width comes first, then the columns text, then DefaultHelpWidth. A window of 0
    /// counts as unknown, so (false, 0, "100") gives 100. Redirected output ignores the window, so
    /// (true, 120, "90") gives 90. Columns of "wide" or "0" fall through to the default.
    /// </summary>
    [Theory]
    [InlineData(false, 120, null, 120)]
    [InlineData(false, 0, "100", 100)]
    [InlineData(true, 120, "90", 90)]
    [InlineData(true, 120, null, CommandLine.DefaultHelpWidth)]
    [InlineData(true, 120, "wide", CommandLine.DefaultHelpWidth)]
    [InlineData(true, 120, "0", CommandLine.DefaultHelpWidth)]
    public void TheHelpWidthIsTheTerminalsThenColumnsThenEighty(bool redirected, int window, string? columns, int expected) =>
        Assert.Equal(expected, CommandLine.HelpWidth(redirected, () => window, columns));

    [Fact]
    public void AWidthThatCannotBeReadFallsBackToColumns() =>
        Assert.Equal(72, CommandLine.HelpWidth(false, () => throw new IOException("no terminal"), "72"));

    /// <summary>
    /// Runs Program.Main inside the test process. Callers pass only arguments that end in a usage
    /// error, the help or the version.
    /// </summary>
    private static (int Exit, string Output, string Errors) RunMain(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // Kept so that the finally block can restore them even when Main throws; otherwise later
        // tests would go on writing into these writers.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            var exit = Program.Main(args);
            // Carriage returns are dropped from the errors only, which lets callers split them on
            // a bare newline on any platform.
            return (exit, output.ToString(), errors.ToString().Replace("\r", "", StringComparison.Ordinal));
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }

    /// <summary>
    /// An option that was not given leaves nothing after its equals sign, as in "frames= dt=". The
    /// invariant culture keeps the point in 0.0166667 on any machine.
    /// </summary>
    private static string Describe(LaunchOptions o) =>
        FormattableString.Invariant(
            $"help={o.Help} headless={o.Headless} frames={o.Frames} dt={o.FixedDeltaTime} data={o.DataDirectory} shot={o.ScreenshotPath} offline={o.Offline} full={o.Fullscreen}");
}
