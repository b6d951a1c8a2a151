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
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ArgumentsParseToOptionsOrAClearError(string situation, string[] args, string? expected)
    {
        _ = situation;

        ParseExpectation.Check(args, expected!, Describe, errorStartOnly: true);
    }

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

        Assert.All(CommandLine.Options, o => Assert.Contains(o.Name, usage));
        Assert.Contains("--frames N", usage);
    }

    [Theory]
    [InlineData(new[] { "--frames", "x" }, 2, "needs a whole number")]
    [InlineData(new[] { "--bogus" }, 2, "unknown option")]
    [InlineData(new[] { "--help" }, 0, "Usage:")]
    public void ProgramExitsWithUsageCodeWithoutStarting(string[] args, int code, string expectedText)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            Assert.Equal(code, Program.Main(args));
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        var shown = code == 0 ? output.ToString() : errors.ToString();
        Assert.Contains(expectedText, shown);
        Assert.Contains("Usage:", shown);
    }

    private static string Describe(LaunchOptions o) =>
        FormattableString.Invariant(
            $"help={o.Help} headless={o.Headless} frames={o.Frames} dt={o.FixedDeltaTime} data={o.DataDirectory} shot={o.ScreenshotPath} offline={o.Offline} full={o.Fullscreen}");
}
