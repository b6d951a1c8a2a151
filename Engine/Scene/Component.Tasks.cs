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
    /// does, in the same task object when that one has ended and left the scheduler: for a short
    /// effect a component starts again and again. Nothing else may wait on that task.
    /// </summary>
    public GameTask RestartTask(GameTask? task, IEnumerator routine)
    {
        StopTask(task);
        if (task == null || task.Owner != this || Scheduler.tasks.Contains(task))
        {
            return StartTask(routine);
        }

        task.Reuse(routine);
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
