/*
 * Hands made-up signal contexts straight to QuitSignalHandler, so no real signal is raised, and
 * checks that installed handlers can be removed. The log is static, so it is reset around each
 * test, and its echo goes to a writer the tests can read.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests.Platform;

public sealed class QuitSignalHandlerTests : IDisposable
{
    private readonly StringWriter echo = new();

    public QuitSignalHandlerTests()
    {
        Log.Reset();
        Log.Echo = echo;
    }

    public void Dispose() => Log.Reset();

    [Fact]
    public void The_first_signal_is_turned_into_a_quit_and_a_second_one_is_let_through()
    {
        var quits = 0;
        using var handler = new QuitSignalHandler(() => quits++);
        var first = new PosixSignalContext(PosixSignal.SIGTERM);
        var second = new PosixSignalContext(PosixSignal.SIGINT);

        handler.Handle(first);
        handler.Handle(second);

        // Cancel set to true suppresses the signal's default action, leaving the callback to quit.
        // The second signal is of another kind, so the handler counts signals together, not per
        // kind.
        Assert.True(first.Cancel);
        Assert.False(second.Cancel);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void A_throwing_quit_callback_is_logged_instead_of_ending_the_process()
    {
        using var handler = new QuitSignalHandler(() => throw new InvalidOperationException("no host"));
        var context = new PosixSignalContext(PosixSignal.SIGINT);

        handler.Handle(context);

        Assert.True(context.Cancel);
        Assert.Contains("EXCEPTION Quit signal handler: System.InvalidOperationException: no host", echo.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Installing_and_disposing_the_signal_handlers_leaves_the_process_alone()
    {
        var handle = QuitSignals.Install(() => { });

        // Disposing twice must do no harm.
        handle.Dispose();
        handle.Dispose();
    }
}
