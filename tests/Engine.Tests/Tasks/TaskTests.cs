/*
 * Exercises the tasks and delayed calls that a component starts: how they wait, nest, stop, cancel
 * and restart. Each test starts them on the probe and then runs frames of 0.1 s, so every wait can
 * be counted in frames. Local iterators report progress through captured variables. StartTask runs
 * a routine up to its first yield at once, and later parts run only inside frames.
 */
using System.Collections;
using Engine.Tests.Support;

namespace Engine.Tests.Tasks;

public sealed class TaskTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the probe object is
    /// created. Keep this order.
    /// </summary>
    private readonly EngineHost host = TestHost.Create(step: 0.1);
    private readonly Probe probe = new GameObject("probe").AddComponent<Probe>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A wait of 1 s takes 1 / (0.1 × scale) frames, rounded up. At scale 0.15 a frame adds 0.015
    /// s: 66 frames make 0.99 s and the 67th passes 1 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 20)]
    [InlineData(0.15f, 67)]
    public void ScaledWaitsFollowTheTimeScale(float scale, int framesToFinish)
    {
        Time.TimeScale = scale;
        var done = false;
        probe.StartTask(Routine());
        host.RunFrames(framesToFinish - 1);
        Assert.False(done);
        // Goes one frame beyond framesToFinish, so rounding in the summed time cannot fail the
        // test.
        host.RunFrames(2);
        Assert.True(done);

        IEnumerator Routine()
        {
            yield return Wait.Seconds(1f);
            done = true;
        }
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotRealtimeWaitsOrDelayedRealCalls()
    {
        Time.TimeScale = 0f;
        var scaled = false;
        var real = false;
        var delayedScaled = false;
        var delayedReal = false;
        probe.StartTask(Scaled());
        probe.StartTask(Real());
        probe.CallAfter(0.5f, () => delayedScaled = true);
        probe.CallAfter(0.5f, () => delayedReal = true, realtime: true);
        host.RunFrames(30);
        Assert.False(scaled);
        Assert.False(delayedScaled);
        Assert.True(real);
        Assert.True(delayedReal);
        Assert.Equal(0f, Time.TimeSinceStart);
        // Realtime here advances by the host's fixed frame time, not the wall clock: 30 frames of
        // 0.1 s give 3 s, however fast the test runs. That is well past the 0.5 s waits.
        Assert.Equal(3f, Time.RealtimeSinceStartup, 4);

        IEnumerator Scaled()
        {
            yield return Wait.Seconds(0.5f);
            scaled = true;
        }

        IEnumerator Real()
        {
            yield return Wait.Realtime(0.5f);
            real = true;
        }
    }

    [Fact]
    public void NestedTasksRunToTheirEndBeforeTheOuterGoesOn()
    {
        var log = new List<string>();
        probe.StartTask(Outer());
        host.RunFrames(5);
        Assert.Equal(["outer start", "inner 1", "inner 2", "outer end"], log);

        IEnumerator Outer()
        {
            log.Add("outer start");
            // Yielding another iterator runs it as a nested task, and the outer one resumes only
            // once that has ended, here after Inner's single one-frame pause.
            yield return Inner();
            log.Add("outer end");
        }

        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }
    }

    [Fact]
    public void StoppingAllTasksLeavesDelayedCallsAlone()
    {
        var ticks = 0;
        var delayed = false;
        probe.StartTask(Forever());
        probe.CallAfter(0.3f, () => delayed = true);
        // Two frames make 0.2 s, so the 0.3 s call is still pending when the tasks are stopped.
        // The five frames after the stop carry time past its due moment.
        host.RunFrames(2);
        probe.StopAllTasks();
        var ticksAtStop = ticks;
        host.RunFrames(5);
        Assert.Equal(ticksAtStop, ticks);
        Assert.True(delayed);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void TaskStopsWhenItsObjectIsDeactivatedOrDestroyed()
    {
        var ticks = 0;
        var task = probe.StartTask(Forever());
        host.RunFrames(2);
        probe.GameObject.SetActive(false);
        // Checked with no frame in between: deactivating stops the task at once. The destroyed
        // case below is checked only after frames have run.
        Assert.False(task.IsRunning);

        // The object is made active again so that the second task starts on a live object.
        probe.GameObject.SetActive(true);
        var second = probe.StartTask(Forever());
        GameObject.Destroy(probe.GameObject);
        host.RunFrames(2);
        Assert.False(second.IsRunning);
        // Both routines count into the same variable, so this also catches the first task coming
        // back to life.
        var after = ticks;
        host.RunFrames(3);
        Assert.Equal(after, ticks);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void CancelledDelayedCallNeverRuns()
    {
        var ran = false;
        var call = probe.CallAfter(0.2f, () => ran = true);
        call.Cancel();
        // Five frames make 0.5 s, well past the 0.2 s at which the call would have run.
        host.RunFrames(5);
        Assert.False(ran);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void EndOfFrameWaitResumesAfterLateUpdate()
    {
        var log = new List<string>();
        probe.onLateUpdate = () => log.Add("late");
        // The routine reaches its yield here, before the frame begins, so the next frame's
        // LateUpdate must log first.
        probe.StartTask(Routine());
        host.RunFrame();
        Assert.Equal(["late", "end of frame"], log);

        IEnumerator Routine()
        {
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }
    }

    [Fact]
    public void WaitUntilResumesOnTheFrameTheConditionHolds()
    {
        var flag = false;
        var done = false;
        probe.StartTask(Routine());
        host.RunFrames(3);
        Assert.False(done);
        // The flag changes between frames and the lambda reads the captured variable, so the very
        // next frame must see it.
        flag = true;
        host.RunFrame();
        Assert.True(done);

        IEnumerator Routine()
        {
            yield return Wait.Until(() => flag);
            done = true;
        }
    }

    /// <summary>
    /// Covers a call that has never been scheduled and one that has already run: both must be
    /// reused rather than replaced. IdleCall supplies an object that is not pending, so RestartCall
    /// has something to reuse from the start.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartedCallIsPutOffInTheSameObjectAndRunsOnceAtItsNewTime(bool ranBefore)
    {
        var runs = 0;
        void Count() => runs++;
        var call = probe.IdleCall();
        Assert.False(call.IsPending);
        if (ranBefore)
        {
            call = probe.RestartCall(call, 0.1f, Count);
            host.RunFrames(3);
            Assert.Equal(1, runs);
            runs = 0;
        }

        var first = probe.RestartCall(call, 0.5f, Count);
        host.RunFrames(3);
        // Restarting at 0.3 s moves the due time from 0.5 s to 0.8 s. Four more frames reach 0.7
        // s, past the old time, with no run; two more reach 0.9 s, and the call has run once.
        var second = probe.RestartCall(first, 0.5f, Count);
        Assert.Single(Scheduler.delayedCalls, c => ReferenceEquals(c, second));
        host.RunFrames(4);
        Assert.Equal(0, runs);
        host.RunFrames(2);

        Assert.Equal(1, runs);
        Assert.Same(call, first);
        Assert.Same(first, second);
        Assert.False(second.IsPending);
        Assert.DoesNotContain(second, Scheduler.delayedCalls);
    }

    [Fact]
    public void ACallOfAnotherComponentIsCancelledAndReplacedWhenRestarted()
    {
        var other = new GameObject("other").AddComponent<Probe>();
        var ran = new List<string>();
        var theirs = other.CallAfter(0.2f, () => ran.Add("theirs"));

        // A call belongs to the component that made it. Passing in another component's call
        // cancels that one and returns a new object, so only "mine" runs.
        var mine = probe.RestartCall(theirs, 0.2f, () => ran.Add("mine"));
        host.RunFrames(4);

        Assert.NotSame(theirs, mine);
        Assert.Equal(["mine"], ran);
    }

    [Fact]
    public void ATaskRestartedInTheFrameItWasStoppedIsReusedAndListedOnce()
    {
        var log = new List<string>();
        var task = probe.StartTask(Routine("a"));
        // No frame runs between these restarts, so "a" and "b" get no further than their first
        // yield and never log their end. The same task object takes each new routine and must stay
        // listed once, or "c" could be advanced twice in a frame.
        var again = probe.RestartTask(task, Routine("b"));
        var third = probe.RestartTask(again, Routine("c"));
        Assert.Same(task, again);
        Assert.Same(task, third);
        Assert.Single(Scheduler.tasks, t => ReferenceEquals(t, task));
        host.RunFrames(3);

        Assert.Equal(["a start", "b start", "c start", "c end"], log);
        Assert.False(task.IsRunning);

        IEnumerator Routine(string name)
        {
            log.Add(name + " start");
            yield return null;
            log.Add(name + " end");
        }
    }

    private sealed class Probe : Component
    {
        public Action? onLateUpdate;

        protected internal override void LateUpdate() => onLateUpdate?.Invoke();
    }
}
