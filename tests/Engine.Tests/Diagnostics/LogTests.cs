/*
 * Checks the static Log through its outputs: the echo writer, the MessageLogged event and the log
 * file. Log keeps its state for the whole process, so the constructor resets it and puts in a
 * StringWriter as the echo, and Dispose resets it again once the test is over. The tests subscribe
 * without unsubscribing and lean on that reset. Tests that read a log file back close it first,
 * and PinnedClock supplies a known time where a complete file line is compared.
 */
using System.Collections.Concurrent;
using Engine.Tests.Support;

namespace Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test reads only its own echo.
    /// </summary>
    private readonly StringWriter echo = new();

    public LogTests()
    {
        // The reset has to come before the echo is set, or it could undo the setting.
        Log.Reset();
        Log.Echo = echo;
    }

    public void Dispose() => Log.Reset();

    [Fact]
    public void Entries_logged_on_another_thread_reach_subscribers_and_the_log_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("logs/game.log");
        // The handler runs on the thread that logs, here the worker, so the collection must cope
        // with another thread adding to it.
        var received = new ConcurrentQueue<LogEntry>();
        Log.MessageLogged += received.Enqueue;
        // The clock is pinned before anything is written, so the line in the file carries
        // PinnedClock.Stamp.
        Log.Clock = new PinnedClock();
        Log.OpenFile(path);

        var worker = new Thread(() => Log.Warning("from the worker"));
        worker.Start();
        // Join makes sure the warning has been handed over before the file is closed and the queue
        // is read.
        worker.Join();
        Log.CloseFile();

        var entry = Assert.Single(received);
        // Compared by value, with the worker's thread id and not that of the test thread.
        Assert.Equal(new LogEntry(LogLevel.Warning, "from the worker", worker.ManagedThreadId), entry);
        // The file line begins with a time stamp; the echo line checked next has the same text
        // without one.
        Assert.Equal($"{PinnedClock.Stamp} WARN from the worker" + Environment.NewLine, File.ReadAllText(path));
        Assert.Equal("WARN from the worker" + Environment.NewLine, echo.ToString());
    }

    [Fact]
    public void Each_launch_starts_a_fresh_file_and_keeps_only_the_previous_one()
    {
        using var folder = new TempFolder();
        var path = folder.File("stackdash.log");
        var previous = folder.File("stackdash.prev.log");
        // Each launch pushes the log before it into the previous file. The third therefore
        // replaces "first" there with "second", and "first" is gone.
        foreach (var launch in new[] { "first", "second", "third" })
        {
            Assert.True(Log.OpenLaunchFile(path));
            Log.Info(launch + " launch");
            Log.CloseFile();
        }

        Assert.Equal(previous, Log.PreviousPathFor(path));
        Assert.EndsWith(" INFO third launch" + Environment.NewLine, File.ReadAllText(path), StringComparison.Ordinal);
        Assert.DoesNotContain("second", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.EndsWith(" INFO second launch" + Environment.NewLine, File.ReadAllText(previous), StringComparison.Ordinal);
        // The whole folder listing is compared, so a leftover third file would fail the test as
        // well.
        Assert.Equal([path, previous], Directory.GetFiles(folder.Path).Order());
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_leaves_one_warning_and_logging_on_standard_error()
    {
        using var folder = new TempFolder();
        var path = folder.File("stackdash.log");
        // A directory under the log's own name makes it impossible to open a file there.
        Directory.CreateDirectory(path);

        Assert.False(Log.OpenLaunchFile(path));
        Log.Info("still running");

        var lines = echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // One line for the failed opening and one for the message after it: the failure comes back
        // as false, not as an exception, and is reported once.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("WARN The log file " + path + " cannot be written", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("logging to standard error only.", lines[0], StringComparison.Ordinal);
        Assert.Equal("INFO still running", lines[1]);
    }

    [Fact]
    public void A_previous_log_that_cannot_be_replaced_is_kept_and_this_launch_goes_on_after_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("stackdash.log");
        File.WriteAllText(path, "earlier launch" + Environment.NewLine);
        // A directory at the previous path stops the old log from being moved there. The launch
        // then has to append to the old log instead of overwriting it.
        Directory.CreateDirectory(Log.PreviousPathFor(path));

        Assert.True(Log.OpenLaunchFile(path));
        Log.Info("this launch");
        Log.CloseFile();

        var text = File.ReadAllText(path);
        // The old text at the start and the new line at the end together show that the file was
        // appended to.
        Assert.StartsWith("earlier launch" + Environment.NewLine, text, StringComparison.Ordinal);
        Assert.EndsWith(" INFO this launch" + Environment.NewLine, text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LogLevel.Debug, "DEBUG line")]
    [InlineData(LogLevel.Info, "INFO line")]
    [InlineData(LogLevel.Warning, "WARN line")]
    [InlineData(LogLevel.Error, "ERROR line")]
    public void Each_level_is_written_with_its_fixed_word(LogLevel level, string expected)
    {
        // After a reset Debug lines are not echoed, so the Debug row would find an empty echo
        // without this.
        Log.MinimumLevel = LogLevel.Debug;
        Action<string> write = level switch
        {
            LogLevel.Debug => Log.Debug,
            LogLevel.Info => Log.Info,
            LogLevel.Warning => Log.Warning,
            _ => Log.Error,
        };

        write("line");

        Assert.Equal(expected + Environment.NewLine, echo.ToString());
    }

    [Fact]
    public void An_exception_line_carries_context_type_message_and_stack_trace()
    {
        try
        {
            // Really thrown, not just created, because an exception gets its stack trace only when
            // thrown.
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException ex)
        {
            Log.Exception(ex, "loading level");
        }

        var text = echo.ToString();
        Assert.StartsWith("EXCEPTION loading level: System.InvalidOperationException: boom", text, StringComparison.Ordinal);
        // This method's name is in neither the context nor the message, so finding it proves that
        // the stack trace was written.
        Assert.Contains(nameof(An_exception_line_carries_context_type_message_and_stack_trace), text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_minimum_level_quiets_the_echo_but_subscribers_still_get_everything()
    {
        var received = new List<LogEntry>();
        Log.MessageLogged += received.Add;

        Log.Debug("chatter");

        // The level filters the echo only; the event still delivers the Debug entry.
        Assert.Equal(string.Empty, echo.ToString());
        Assert.Equal(LogLevel.Debug, Assert.Single(received).Level);
    }

    [Fact]
    public void A_throwing_subscriber_is_reported_and_does_not_stop_logging_or_later_subscribers()
    {
        var received = new List<LogEntry>();
        // Subscribed first on purpose. A plain event call would stop at this exception and never
        // reach received.Add.
        Log.MessageLogged += _ => throw new InvalidOperationException("broken console");
        Log.MessageLogged += received.Add;

        Log.Info("still here");
        Log.Info("and again");

        // Just the two messages arrive: the report about the broken subscriber goes to the echo
        // but is not sent to subscribers, where it could set off the same failure again.
        Assert.Equal(["still here", "and again"], received.Select(e => e.Text));
        var text = echo.ToString();
        Assert.Contains("INFO and again", text, StringComparison.Ordinal);
        Assert.Contains("EXCEPTION Log.MessageLogged subscriber threw: System.InvalidOperationException: broken console", text, StringComparison.Ordinal);
    }

    /// <summary>Always 1 May 2026, 12:34:56.789 UTC, in a zone two hours east.</summary>
    private sealed class PinnedClock : TimeProvider
    {
        /// <summary>
        /// This is GetUtcNow moved by the zone's offset, 12:34 plus two hours giving 14:34, so the
        /// three values must change together.
        /// </summary>
        public const string Stamp = "2026-05-01T14:34:56.789+02:00";

        /// <summary>
        /// A zone made by hand keeps the expected offset the same on machines set to other time
        /// zones.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("Test/East2", TimeSpan.FromHours(2), "East 2", "East 2");

        public override DateTimeOffset GetUtcNow() => new(2026, 5, 1, 12, 34, 56, 789, TimeSpan.Zero);
    }
}
