using System.Collections.Concurrent;
using Engine.Tests.Support;

namespace Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly StringWriter echo = new();

    public LogTests()
    {
        Log.Reset();
        Log.Echo = echo;
    }

    public void Dispose() => Log.Reset();

    [Fact]
    public void Entries_logged_on_another_thread_reach_subscribers_and_the_log_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("logs/game.log");
        var received = new ConcurrentQueue<LogEntry>();
        Log.MessageLogged += received.Enqueue;
        Log.OpenFile(path);

        var worker = new Thread(() => Log.Warning("from the worker"));
        worker.Start();
        worker.Join();
        Log.CloseFile();

        var entry = Assert.Single(received);
        Assert.Equal(new LogEntry(LogLevel.Warning, "from the worker", worker.ManagedThreadId), entry);
        Assert.Equal("WARN from the worker" + Environment.NewLine, File.ReadAllText(path));
        Assert.Contains("WARN from the worker", echo.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LogLevel.Debug, "DEBUG line")]
    [InlineData(LogLevel.Info, "INFO line")]
    [InlineData(LogLevel.Warning, "WARN line")]
    [InlineData(LogLevel.Error, "ERROR line")]
    public void Each_level_is_written_with_its_fixed_word(LogLevel level, string expected)
    {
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
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException ex)
        {
            Log.Exception(ex, "loading level");
        }

        var text = echo.ToString();
        Assert.StartsWith("EXCEPTION loading level: System.InvalidOperationException: boom", text, StringComparison.Ordinal);
        Assert.Contains(nameof(An_exception_line_carries_context_type_message_and_stack_trace), text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_minimum_level_quiets_the_echo_but_subscribers_still_get_everything()
    {
        var received = new List<LogEntry>();
        Log.MessageLogged += received.Add;

        Log.Debug("chatter");

        Assert.Equal(string.Empty, echo.ToString());
        Assert.Equal(LogLevel.Debug, Assert.Single(received).Level);
    }

    [Fact]
    public void A_throwing_subscriber_is_reported_and_does_not_stop_logging_or_later_subscribers()
    {
        var received = new List<LogEntry>();
        Log.MessageLogged += _ => throw new InvalidOperationException("broken console");
        Log.MessageLogged += received.Add;

        Log.Info("still here");
        Log.Info("and again");

        Assert.Equal(["still here", "and again"], received.Select(e => e.Text));
        var text = echo.ToString();
        Assert.Contains("INFO and again", text, StringComparison.Ordinal);
        Assert.Contains("EXCEPTION Log.MessageLogged subscriber threw: System.InvalidOperationException: broken console", text, StringComparison.Ordinal);
    }
}
