namespace Engine;

/// <summary>Keeps the running tasks, delayed calls and awaitable waits, and resumes them at their phase of the frame.</summary>
internal static class Scheduler
{
    internal static readonly List<GameTask> tasks = [];
    internal static readonly List<DelayedCall> delayedCalls = [];
    internal static readonly List<AwaitableWait> waits = [];
    private static readonly List<DelayedCall> due = [];

    internal static MainThreadContext? mainContext;

    internal static void Reset(MainThreadContext context)
    {
        tasks.Clear();
        delayedCalls.Clear();
        waits.Clear();
        mainContext = context;
    }

    /// <summary>After the updates: posted continuations, delayed calls, awaitable waits, then tasks.</summary>
    internal static void RunUpdatePhase()
    {
        mainContext?.Pump();
        RunDelayedCalls();
        CompleteWaits(endOfFrame: false);
        mainContext?.Pump();
        ResumeTasks(endOfFrame: false);
    }

    /// <summary>After drawing: end-of-frame waits of tasks and awaitables.</summary>
    internal static void RunEndOfFramePhase()
    {
        CompleteWaits(endOfFrame: true);
        mainContext?.Pump();
        ResumeTasks(endOfFrame: true);
    }

    private static void RunDelayedCalls()
    {
        due.Clear();
        foreach (var call in delayedCalls)
        {
            if (call.IsPending && call.IsDue())
            {
                due.Add(call);
            }
        }

        // Earliest first, so two calls scheduled in order run in order even when due in one frame.
        due.Sort((a, b) => a.Due.CompareTo(b.Due));
        foreach (var call in due)
        {
            if (call.IsPending)
            {
                call.Run();
            }
        }

        delayedCalls.RemoveAll(c => !c.IsPending);
    }

    private static void CompleteWaits(bool endOfFrame)
    {
        for (var i = 0; i < waits.Count; i++)
        {
            var w = waits[i];
            if (w.AtEndOfFrame == endOfFrame && w.TryComplete())
            {
                waits.RemoveAt(i);
                i--;
            }
        }
    }

    private static void ResumeTasks(bool endOfFrame)
    {
        // Tasks started while resuming wait for the next phase: iterate over the current count.
        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            tasks[i].TryResume(endOfFrame);
        }

        tasks.RemoveAll(t => !t.IsRunning);
    }
}
