using System.Globalization;
using System.Text;
using DesktopSdk;
using Engine;

namespace StackDash;

/// <summary>
/// The program's options, kept as one table so a new option is one new row and the usage text
/// can never drift from what the parser accepts.
/// </summary>
public static class CommandLine
{
    /// <summary>Exit code for arguments the program does not understand.</summary>
    public const int UsageExitCode = 2;

    /// <summary>The argument after which nothing is read as an option.</summary>
    public const string EndOfOptions = "--";

    /// <summary>The line a usage error ends with, instead of the whole help.</summary>
    public const string HelpHint = "Try 'StackDash --help' for more information.";

    /// <summary>The width the help is wrapped to when the terminal's is unknown (output to a file or a pipe).</summary>
    public const int DefaultHelpWidth = 80;

    // Narrower than this, the help stops being readable; it is laid out for this width and overflows.
    private const int NarrowestHelpWidth = 40;

    /// <summary>Every option the program accepts, in the order the usage text lists them.</summary>
    public static IReadOnlyList<OptionSpec> Options { get; } =
    [
        new("--help", OptionKind.Flag, "", "Print this help and exit.", (o, _) => o.Help = true, Aliases: ["-h", "-?"]),
        new("--version", OptionKind.Flag, "", "Print the version and exit.", (o, _) => o.ShowVersion = true),
        new("--headless", OptionKind.Flag, "", "Run without a window: no drawing, no audio.", (o, _) => o.Headless = true),
        new("--frames", OptionKind.PositiveInteger, "N", "Stop after N frames.", (o, v) => o.Frames = (int)v.Number),
        new("--fixed-dt", OptionKind.PositiveSeconds, "SECONDS", "Advance the clock by SECONDS each frame instead of real time.", (o, v) => o.FixedDeltaTime = v.Number),
        new("--data-dir", OptionKind.Path, "DIR", "Keep settings, saves and logs in DIR.", (o, v) => o.DataDirectory = v.Text),
        new("--screenshot", OptionKind.Path, "FILE", "Write a PNG of the last frame to FILE (ignored with --headless).", (o, v) => o.ScreenshotPath = v.Text),
        new("--offline", OptionKind.Flag, "", "Never use the network.", (o, _) => o.Offline = true),
        new("--fullscreen", OptionKind.Flag, "", "Open the window fullscreen.", (o, _) => o.Fullscreen = true),
        new("--width", OptionKind.PositiveInteger, "PIXELS", "Open the window this wide (default 540).", (o, v) => o.Width = (int)v.Number),
        new("--height", OptionKind.PositiveInteger, "PIXELS", "Open the window this tall (default 960).", (o, v) => o.Height = (int)v.Number),
        new("--level", OptionKind.PositiveInteger, "N", "Start at level N: the profile moves to level N.", (o, v) => o.Level = (int)v.Number),
        new("--autostart", OptionKind.Flag, "", "Start the level at once, as a press on the home screen would.", (o, _) => o.Autostart = true),
        new("--ad-fill", OptionKind.Choice, "MODE", "How the desktop ads answer: always (fill every load), never (fill none), fail-show (fill, then fail every show).", (o, v) => o.AdFill = v.Text, SdkSettings.AdFillWords),
        new("--remote-config", OptionKind.Path, "FILE", "Read the remote configuration from FILE instead of remote-config.json in the data folder.", (o, v) => o.RemoteConfigPath = v.Text),
        new("--cloud-dir", OptionKind.Path, "DIR", "Keep the cloud save in DIR instead of the folder beside the data folder.", (o, v) => o.CloudDirectory = v.Text),
        new("--autoplay", OptionKind.Flag, "", "Let a bot play through the input: it starts levels, steers, taps and declines offers, then prints how each level went.", (o, _) => o.Autoplay = true),
        new("--levels", OptionKind.PositiveInteger, "N", "With --autoplay: stop after N levels and print the summary (default 10).", (o, v) => o.Levels = (int)v.Number),
        new("--seed", OptionKind.Integer, "N", "Seed the shared gameplay random generator with N.", (o, v) => o.Seed = (int)v.Number),
        new("--record", OptionKind.Path, "FILE", "Write the session's input, frame by frame, with the seed and frame time, to FILE (needs --fixed-dt).", (o, v) => o.RecordPath = v.Text),
        new("--open", OptionKind.Path, "NAME", "Open the state or popup NAME (a template in content/States, such as Popup_Settings) once the home screen is up.", (o, v) => o.OpenScreen = v.Text),
        new("--from-notification", OptionKind.PositiveInteger, "ID", "Start as if opened from the scheduled or shown notification ID (its number in notifications.json in the data folder).", (o, v) => o.FromNotification = (int)v.Number),
        new("--replay", OptionKind.Path, "FILE", "Play back the input recorded in FILE, with its seed and frame time, and stop at its end.", (o, v) => o.ReplayPath = v.Text),
    ];

    /// <summary>
    /// Reads <paramref name="args"/>. Accepts <c>--name value</c> and <c>--name=value</c>; a later
    /// repeat of an option wins. Never throws for bad input: the result carries the reason instead.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var optionsEnded = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (optionsEnded)
            {
                // The game takes no file or word of its own: past "--" everything is one too many.
                return Fail(options, $"unexpected argument '{arg}'");
            }

            if (arg == EndOfOptions)
            {
                optionsEnded = true;
                continue;
            }

            string name = arg;
            string? inlineValue = null;
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            var spec = Find(name);
            if (spec is null)
            {
                return Fail(options, arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'");
            }

            if (spec.Kind == OptionKind.Flag)
            {
                if (inlineValue is not null)
                {
                    return Fail(options, $"option '{name}' takes no value");
                }

                spec.Apply(options, new OptionValue("", 0));
                continue;
            }

            string? text = inlineValue;
            if (text is null)
            {
                // A following option is not a value: "--data-dir --headless" forgot the folder.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return Fail(options, $"option '{name}' needs a value ({spec.ValueName})");
                }

                text = args[++i];
            }

            var error = TryConvert(spec, text, out var value);
            if (error is not null)
            {
                return Fail(options, error);
            }

            spec.Apply(options, value);
        }

        return new ParseResult(options, Conflict(options));
    }

    /// <summary>
    /// The help, generated from <see cref="Options"/> and wrapped to <paramref name="width"/>
    /// columns: the options, where the data folder is (<paramref name="defaultDataFolder"/> when
    /// neither the option nor the variable moves it) and the exit codes.
    /// </summary>
    public static string Usage(int width = DefaultHelpWidth, string? defaultDataFolder = null)
    {
        width = Math.Max(width, NarrowestHelpWidth);
        var rows = Options
            .Select(o => (Left: Spellings(o) + (o.Kind == OptionKind.Flag ? "" : " " + o.ValueName), o.Help))
            .Append((Left: EndOfOptions, Help: "End the options: nothing after it is read as one."))
            .ToList();
        var text = new StringBuilder();
        text.AppendLine("Usage: StackDash [options]");
        text.AppendLine();
        AppendWrapped(text, "Stack Dash, a casual 3D runner. Without options it opens the game's window.", "", width);
        text.AppendLine();
        text.AppendLine("Options:");

        // The descriptions start in one column; on a terminal too narrow for that column and a
        // few words, each description goes under its option instead.
        var column = rows.Max(r => r.Left.Length) + 4;
        var beside = width - column >= 30;
        foreach (var (left, help) in rows)
        {
            if (beside)
            {
                var first = new StringBuilder();
                AppendWrapped(first, help, new string(' ', column), width);
                text.Append("  ").Append(left.PadRight(column - 2)).Append(first.ToString(column, first.Length - column));
            }
            else
            {
                text.Append("  ").AppendLine(left);
                AppendWrapped(text, help, "      ", width);
            }
        }

        text.AppendLine();
        text.AppendLine("Data folder:");
        AppendWrapped(
            text,
            $"Settings, saves and the log ({Program.LogFileName}) are kept in the folder given with --data-dir, else in the one named by the {DataFolders.DataDirVariable} environment variable, else in {defaultDataFolder ?? "the per-user data folder"}.",
            "  ",
            width);
        text.AppendLine();
        text.AppendLine("Exit codes:");
        AppendWrapped(text, "a normal end: the window closed, Quit, --frames or --levels reached, --help or --version.", "  0  ", width, "     ");
        AppendWrapped(text, "the game could not start: a data folder that cannot be used or is in use by another running copy, or no display.", "  1  ", width, "     ");
        AppendWrapped(text, "a refused option or file: a wrong option or value, a replay that cannot be used.", $"  {UsageExitCode}  ", width, "     ");
        return text.ToString();
    }

    /// <summary>The help's width on this terminal: its columns, else <c>COLUMNS</c>, else <see cref="DefaultHelpWidth"/>.</summary>
    /// <param name="redirected">Whether the output goes to a file or a pipe, where no terminal has a width.</param>
    /// <param name="windowWidth">Reads the terminal's width; may throw where there is none.</param>
    /// <param name="columnsVariable">The <c>COLUMNS</c> environment variable, or null.</param>
    public static int HelpWidth(bool redirected, Func<int> windowWidth, string? columnsVariable)
    {
        ArgumentNullException.ThrowIfNull(windowWidth);
        if (!redirected)
        {
            try
            {
                var columns = windowWidth();
                if (columns > 0)
                {
                    return columns;
                }
            }
            catch (IOException)
            {
                // No terminal after all: fall through to the variable.
            }
        }

        return int.TryParse(columnsVariable, NumberStyles.None, CultureInfo.InvariantCulture, out var given) && given > 0
            ? given
            : DefaultHelpWidth;
    }

    // The option and its aliases as the help lists them, short ones first.
    private static string Spellings(OptionSpec spec) =>
        spec.Aliases is { Count: > 0 } aliases ? string.Join(", ", aliases) + ", " + spec.Name : spec.Name;

    // Words of one paragraph on lines no wider than width (a single longer word keeps its own line).
    private static void AppendWrapped(StringBuilder text, string paragraph, string indent, int width, string? hangingIndent = null)
    {
        var line = new StringBuilder(indent);
        var lineIndent = indent;
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > lineIndent.Length && line.Length + 1 + word.Length > width)
            {
                text.AppendLine(line.ToString());
                lineIndent = hangingIndent ?? indent;
                line.Clear().Append(lineIndent);
            }

            if (line.Length > lineIndent.Length)
            {
                line.Append(' ');
            }

            line.Append(word);
        }

        text.AppendLine(line.ToString());
    }

    private static OptionSpec? Find(string name)
    {
        foreach (var spec in Options)
        {
            if (spec.Name == name || (spec.Aliases?.Contains(name) ?? false))
            {
                return spec;
            }
        }

        return null;
    }

    private static string? TryConvert(OptionSpec spec, string text, out OptionValue value)
    {
        value = new OptionValue(text, 0);
        switch (spec.Kind)
        {
            case OptionKind.PositiveInteger:
                if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) || whole < 1)
                {
                    return $"option '{spec.Name}' needs a whole number of at least 1, not '{text}'";
                }

                value = new OptionValue(text, whole);
                return null;
            case OptionKind.Integer:
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer))
                {
                    return $"option '{spec.Name}' needs a whole number, not '{text}'";
                }

                value = new OptionValue(text, integer);
                return null;
            case OptionKind.PositiveSeconds:
                if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                    || !double.IsFinite(seconds) || seconds <= 0)
                {
                    return $"option '{spec.Name}' needs a number of seconds greater than 0, not '{text}'";
                }

                value = new OptionValue(text, seconds);
                return null;
            case OptionKind.Path:
                return string.IsNullOrWhiteSpace(text) ? $"option '{spec.Name}' needs a non-empty {spec.ValueName}" : null;
            case OptionKind.Choice:
                var choices = spec.Choices ?? [];
                var chosen = choices.FirstOrDefault(c => string.Equals(c, text, StringComparison.OrdinalIgnoreCase));
                if (chosen is null)
                {
                    return $"option '{spec.Name}' needs one of {string.Join(", ", choices)}, not '{text}'";
                }

                value = new OptionValue(chosen, 0);
                return null;
            default:
                return null;
        }
    }

    private static ParseResult Fail(LaunchOptions options, string error) => new(options, error);

    // Options that each make sense alone but not together.
    private static string? Conflict(LaunchOptions options)
    {
        if (options.OpenScreen is { } screen && !Zan.GameLaunch.IsScreenName(screen))
        {
            return $"option '--open': there is no state or popup named '{screen}'";
        }

        if (options.Levels is not null && !options.Autoplay)
        {
            return "option '--levels' needs --autoplay";
        }

        if (options.ReplayPath is not null && options.Autoplay)
        {
            return "options '--replay' and '--autoplay' cannot be used together";
        }

        if (options.ReplayPath is not null && options.RecordPath is not null)
        {
            return "options '--replay' and '--record' cannot be used together";
        }

        if (options.ReplayPath is not null && options.Seed is not null)
        {
            return "option '--seed' cannot be used with '--replay', which brings its own";
        }

        if (options.RecordPath is not null && options.FixedDeltaTime is null)
        {
            return "option '--record' needs --fixed-dt, so that the session can be played back frame for frame";
        }

        return null;
    }
}
