namespace Engine;

/// <summary>
/// A call scheduled after some seconds. Unlike a task it is not stopped when its component's
/// tasks are stopped or its object deactivated; it is dropped when cancelled or when its
/// component is destroyed.
/// </summary>
public sealed class DelayedCall
{
    private readonly Action<object>? stateAction;
    private readonly object? state;
    private Action? action;
    private bool realtime;

    private DelayedCall(Component? owner, double due, bool realtime, Action? action, Action<object>? stateAction = null, object? state = null)
    {
        Owner = owner;
        Due = due;
        this.realtime = realtime;
        this.action = action;
        this.stateAction = stateAction;
        this.state = state;
    }

    /// <summary>The component the call belongs to, or null.</summary>
    public Component? Owner { get; }

    /// <summary>The clock reading (scaled or real seconds) at which the call runs.</summary>
    public double Due { get; private set; }

    /// <summary>True until the call has run or was cancelled.</summary>
    public bool IsPending { get; private set; } = true;

    /// <summary>Schedules <paramref name="action"/> after <paramref name="seconds"/> of scaled time (or real time).</summary>
    public static DelayedCall Schedule(float seconds, Action action, bool realtime = false) =>
        Schedule(null, seconds, action, realtime);

    /// <summary>Drops the call if it has not run yet.</summary>
    public void Cancel() => IsPending = false;

    internal static DelayedCall Schedule(Component? owner, float seconds, Action action, bool realtime)
    {
        var call = new DelayedCall(owner, DueAfter(seconds, realtime), realtime, action);
        Scheduler.delayedCalls.Add(call);
        return call;
    }

    /// <summary>
    /// Cancels <paramref name="call"/> and schedules <paramref name="action"/> as
    /// <see cref="Schedule(Component?, float, Action, bool)"/> does, in the same call object when it
    /// belongs to <paramref name="owner"/>: a call put off again and again costs one object.
    /// </summary>
    internal static DelayedCall Reschedule(Component owner, DelayedCall? call, float seconds, Action action, bool realtime)
    {
        if (call is null || call.Owner != owner || call.stateAction != null)
        {
            call?.Cancel();
            return Schedule(owner, seconds, action, realtime);
        }

        // A call that ran or was cancelled stays listed until the end of the scheduler's pass.
        var listed = ByReference.Contains(Scheduler.delayedCalls, call);
        call.action = action;
        call.realtime = realtime;
        call.Due = DueAfter(seconds, realtime);
        call.IsPending = true;
        if (!listed)
        {
            Scheduler.delayedCalls.Add(call);
        }

        return call;
    }

    internal static DelayedCall Idle(Component owner) => new(owner, 0d, false, null) { IsPending = false };

    private static double DueAfter(float seconds, bool realtime) =>
        (realtime ? Time.Clock?.Now ?? 0d : Time.PreciseTimeSinceStart) + Math.Max(0f, seconds);

    /// <summary>
    /// Schedules <paramref name="stateAction"/> on <paramref name="state"/> after <paramref name="seconds"/> of
    /// scaled time: with a static lambda, no closure is made per call.
    /// </summary>
    internal static DelayedCall Schedule(float seconds, Action<object> stateAction, object state)
    {
        var call = new DelayedCall(null, Time.PreciseTimeSinceStart + Math.Max(0f, seconds), false, null, stateAction, state);
        Scheduler.delayedCalls.Add(call);
        return call;
    }

    internal bool IsDue() => (realtime ? Time.Clock?.Now ?? 0d : Time.PreciseTimeSinceStart) >= Due;

    internal void Run()
    {
        IsPending = false;
        if (Owner is { IsDestroyed: true })
        {
            return;
        }

        // The owner's name is only made when the call throws.
        try
        {
            if (action != null)
            {
                action();
            }
            else
            {
                stateAction!(state!);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, Owner?.ToString() ?? "delayed call");
        }
    }
}
