namespace Engine;

/// <summary>
/// A call scheduled after some seconds. Unlike a task it is not stopped when its component's
/// tasks are stopped or its object deactivated; it is dropped when cancelled or when its
/// component is destroyed.
/// </summary>
public sealed class DelayedCall
{
    private readonly Action? action;
    private readonly Action<object>? stateAction;
    private readonly object? state;
    private readonly bool realtime;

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
    public double Due { get; }

    /// <summary>True until the call has run or was cancelled.</summary>
    public bool IsPending { get; private set; } = true;

    /// <summary>Schedules <paramref name="action"/> after <paramref name="seconds"/> of scaled time (or real time).</summary>
    public static DelayedCall Schedule(float seconds, Action action, bool realtime = false) =>
        Schedule(null, seconds, action, realtime);

    /// <summary>Drops the call if it has not run yet.</summary>
    public void Cancel() => IsPending = false;

    internal static DelayedCall Schedule(Component? owner, float seconds, Action action, bool realtime)
    {
        var now = realtime ? Time.Clock?.Now ?? 0d : Time.PreciseTimeSinceStart;
        var call = new DelayedCall(owner, now + Math.Max(0f, seconds), realtime, action);
        Scheduler.delayedCalls.Add(call);
        return call;
    }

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
