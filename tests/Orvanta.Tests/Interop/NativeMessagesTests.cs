/*
 * Checks the delivery of native messages to a listener registered under a name. Send finds the
 * listener by that name, then its method by the given name, and runs it on the caller's own thread
 * before returning. The registry is static, so each test removes its listener in a finally block.
 */
using Engine;
using Engine.Interop;

namespace OrvantaTests.Interop;

public sealed class NativeMessagesTests
{
    [Fact]
    public void AMessageRunsTheListenersMethodOnTheSendingThread()
    {
        var listener = new Listener();
        NativeMessages.Listen("test-listener", listener);
        try
        {
            var thread = new Thread(() => NativeMessages.Send("test-listener", "OnPing", "hello"));
            thread.Start();
            // Join makes sure the method has finished before its results are read.
            thread.Join();

            Assert.Equal("hello", listener.Text);
            Assert.Equal(thread.ManagedThreadId, listener.Thread);
        }
        finally
        {
            NativeMessages.Forget("test-listener", listener);
        }
    }

    [Fact]
    public void AMessageWithoutListenerOrMethodIsAWarning()
    {
        using var log = new LogCapture();
        var listener = new Listener();
        NativeMessages.Listen("test-listener", listener);
        try
        {
            // An unknown listener and an unknown method end alike: false is returned and one
            // warning is logged, with no exception.
            Assert.False(NativeMessages.Send("nobody-here", "OnPing", "x"));
            Assert.False(NativeMessages.Send("test-listener", "OnPong", "x"));
            Assert.Equal(2, log.Texts(LogLevel.Warning).Count());
            Assert.Null(listener.Text);
        }
        finally
        {
            NativeMessages.Forget("test-listener", listener);
        }

        Assert.False(NativeMessages.IsListening("test-listener"));
    }

    private sealed class Listener
    {
        public string? Text { get; private set; }

        public int Thread { get; private set; }

        /// <summary>
        /// The method is reached through the string "OnPing", so renaming it breaks the tests
        /// without a compile error.
        /// </summary>
        public void OnPing(string text)
        {
            Text = text;
            Thread = Environment.CurrentManagedThreadId;
        }
    }
}
