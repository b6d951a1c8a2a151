/*
 * Checks that awaits resume on the thread that runs the frames, and that Awaitable.Seconds counts
 * scaled time. Engine waits advance only while a test runs frames, so each test steps the host
 * itself.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Tasks;

public sealed class AwaitableTests
{
    [Fact]
    public void ContinuationsAfterWorkerThreadsComeBackToTheMainThread()
    {
        using var host = TestHost.Create();
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<int>();
        var finished = false;

        async Task StartUpAction()
        {
            await Task.Run(() => Thread.Sleep(1)).ConfigureAwait(true);
            seen.Add(Environment.CurrentManagedThreadId);
            await Awaitable.NextFrame().ConfigureAwait(true);
            seen.Add(Environment.CurrentManagedThreadId);
            await Awaitable.Seconds(0.1f).ConfigureAwait(true);
            seen.Add(Environment.CurrentManagedThreadId);
            finished = true;
        }

        var action = StartUpAction();
        // The cap of 600 frames turns a continuation that never comes back into a failed assert
        // rather than a hang.
        for (var i = 0; i < 600 && !finished; i++)
        {
            host.RunFrame();
            if (!finished && seen.Count == 0)
            {
                // The worker may not have finished yet; give it a moment without spinning the CPU.
                Thread.Sleep(1);
            }
        }

        Assert.True(finished);
        Assert.True(action.IsCompletedSuccessfully);
        Assert.Equal([mainThread, mainThread, mainThread], seen);
    }

    [Fact]
    public void SecondsWaitFollowsScaledTime()
    {
        using var host = TestHost.Create(step: 0.1);
        Time.TimeScale = 0.5f;
        var task = Awaitable.Seconds(1f);
        // Each frame adds 0.1 × 0.5 = 0.05 s of scaled time, so 19 frames reach 0.95 s. Two more
        // reach 1.05 s, leaving a frame of slack for rounding.
        host.RunFrames(19);
        Assert.False(task.IsCompleted);
        host.RunFrames(2);
        Assert.True(task.IsCompleted);
    }
}
