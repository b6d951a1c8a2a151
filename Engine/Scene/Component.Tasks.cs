using System.Collections;

namespace Engine;

public abstract partial class Component
{
    /// <summary>
    /// Starts a resumable task owned by this component. It runs at once up to its first wait,
    /// then resumes after the frame's updates. Starting on an inactive object does nothing.
    /// </summary>
    public GameTask StartTask(IEnumerator routine)
    {
        var task = new GameTask(this, routine);
        if (IsDestroyed || gameObject is not { ActiveInHierarchy: true })
        {
            Log.Warning($"Task not started: '{this}' is inactive.");
            task.Stop();
            return task;
        }

        Scheduler.tasks.Add(task);
        task.Step();
        return task;
    }

    /// <summary>
    /// Stops <paramref name="task"/> and starts <paramref name="routine"/> as <see cref="StartTask"/>
    /// does, in the same task object when it is this component's: for a short effect a component
    /// starts again and again. Nothing else may wait on that task.
    /// </summary>
    public GameTask RestartTask(GameTask? task, IEnumerator routine)
    {
        StopTask(task);
        if (task == null || task.Owner != this)
        {
            return StartTask(routine);
        }

        // A task stopped this frame is still listed until the end of the scheduler's pass: it
        // stays where it is, running again, rather than being replaced by a new one.
        var listed = ByReference.Contains(Scheduler.tasks, task);
        task.Reuse(routine);
        if (IsDestroyed || gameObject is not { ActiveInHierarchy: true })
        {
            Log.Warning($"Task not started: '{this}' is inactive.");
            task.Stop();
            return task;
        }

        if (!listed)
        {
            Scheduler.tasks.Add(task);
        }

        task.Step();
        return task;
    }

    /// <summary>Stops one of this component's tasks.</summary>
    public void StopTask(GameTask? task) => task?.Stop();

    /// <summary>Stops all tasks this component started. Delayed calls keep going.</summary>
    public void StopAllTasks()
    {
        foreach (var task in Scheduler.tasks)
        {
            if (task.Owner == this)
            {
                task.Stop();
            }
        }
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled (or real) time.</summary>
    public DelayedCall CallAfter(float seconds, Action action, bool realtime = false) =>
        DelayedCall.Schedule(this, seconds, action, realtime);

    /// <summary>
    /// Cancels <paramref name="call"/> and calls <paramref name="action"/> after <paramref name="seconds"/>
    /// as <see cref="CallAfter"/> does, in the same call object when it is this component's: for a
    /// call a component puts off again and again. Nothing else may hold on to that call.
    /// </summary>
    /// <param name="call">The call made last time, or null.</param>
    /// <param name="seconds">The delay, in scaled seconds (or real ones).</param>
    /// <param name="action">What to call.</param>
    /// <param name="realtime">Whether the delay is counted in real time.</param>
    /// <returns>The call now scheduled.</returns>
    public DelayedCall RestartCall(DelayedCall? call, float seconds, Action action, bool realtime = false) =>
        DelayedCall.Reschedule(this, call, seconds, action, realtime);

    /// <summary>
    /// A delayed call of this component that is not scheduled: made while a level is built, for
    /// <see cref="RestartCall"/> to schedule later without allocating.
    /// </summary>
    /// <returns>A call that is not pending.</returns>
    public DelayedCall IdleCall() => DelayedCall.Idle(this);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelDelayedCalls()
    {
        foreach (var call in Scheduler.delayedCalls)
        {
            if (call.Owner == this)
            {
                call.Cancel();
            }
        }
    }
}
