using System.Globalization;

namespace Engine;

/// <summary>
/// The engine's log. Every line is echoed to standard error and, once <see cref="OpenFile"/> was
/// called, appended to the log file, as "LEVEL text" (in the file after a timestamp). Safe to call
/// from any thread.
/// </summary>
public static partial class Log
{
    private static readonly Lock gate = new();
    private static StreamWriter? file;
    private static TextWriter? echo;
    private static volatile LogLevel minimumLevel = LogLevel.Info;

    /// <summary>
    /// Raised for every message, whatever <see cref="MinimumLevel"/> says, on the thread that logged it.
    /// A subscriber that throws is reported and does not stop the others.
    /// </summary>
    public static event Action<LogEntry>? MessageLogged;

    /// <summary>Lowest level echoed to standard error and the log file. Defaults to <see cref="LogLevel.Info"/>.</summary>
    public static LogLevel MinimumLevel
    {
        get => minimumLevel;
        set => minimumLevel = value;
    }

    /// <summary>Where the echo goes; tests swap it so their deliberate exceptions don't trip CI's grep.</summary>
    internal static TextWriter Echo
    {
        // The log's own sink: with no window and no file yet, standard error is where a line can go.
#pragma warning disable RS0030
        get => echo ?? Console.Error;
#pragma warning restore RS0030
        set => echo = value;
    }

    /// <summary>Logs developer chatter.</summary>
    public static void Debug(string text) => Write(LogLevel.Debug, text);

    /// <summary>Logs normal progress.</summary>
    public static void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Logs something odd that the program recovered from.</summary>
    public static void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Logs a failure the program carries on after.</summary>
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs a caught exception with its type, message and stack trace.</summary>
    /// <param name="ex">The exception.</param>
    /// <param name="context">What was being done when it was thrown, if worth saying.</param>
    public static void Exception(Exception ex, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(ex);
        Write(LogLevel.Exception, context is null ? ex.ToString() : $"{context}: {ex}");
    }

    /// <summary>The word a level is written with; CI greps for "EXCEPTION", so keep these fixed.</summary>
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "EXCEPTION",
    };

    private static void Write(LogLevel level, string text)
    {
        text ??= string.Empty;
        if (level >= minimumLevel)
        {
            WriteLine(LevelName(level), text);
        }

        Raise(new LogEntry(level, text, Environment.CurrentManagedThreadId));
    }

    private static void WriteLine(string line) => WriteLine(line, null);

    // The level and the text written piece by piece, the time stamp formatted on the stack: a line
    // logged during play (a vibration, an ad event) makes no garbage.
    private static void WriteLine(string head, string? text)
    {
        lock (gate)
        {
            // Apart, so that a closed standard error still leaves the file, and a full disk the echo.
            try
            {
                WriteTo(Echo, head, text);
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                // A closed pipe must not take the game down with it.
            }

            try
            {
                if (file != null)
                {
                    Span<char> stamp = stackalloc char[48];
                    if (clock.GetLocalNow().TryFormat(stamp, out var written, TimestampFormat, CultureInfo.InvariantCulture))
                    {
                        file.Write(stamp[..written]);
                    }
                    else
                    {
                        file.Write(Timestamp());
                    }

                    file.Write(' ');
                    WriteTo(file, head, text);
                }
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                // Nor a full disk.
            }
        }
    }

    private static void WriteTo(TextWriter writer, string head, string? text)
    {
        writer.Write(head);
        if (text != null)
        {
            writer.Write(' ');
            writer.Write(text);
        }

        writer.WriteLine();
    }

    private static void Raise(LogEntry entry)
    {
        // Called outside the lock so a subscriber may log, or wait on another thread that logs.
        if (MessageLogged is not { } handlers)
        {
            return;
        }

        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(entry);
            }
            catch (Exception ex)
            {
                // Written directly: raising the event again could loop on the same broken subscriber.
                WriteLine($"{LevelName(LogLevel.Exception)} Log.MessageLogged subscriber threw: {ex}");
            }
        }
    }
}
