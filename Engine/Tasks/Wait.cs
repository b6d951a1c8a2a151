namespace Engine;

/// <summary>
/// The waits a task can yield. Yielding null waits one frame; yielding another iterator runs it
/// to its end first; yielding a <see cref="GameTask"/> waits until that task finishes.
/// </summary>
public static class Wait
{
    /// <summary>Resumes after the frame has been drawn.</summary>
    public static WaitInstruction EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Most durations kept for reuse; past that, each wait is made anew.</summary>
    private const int MaxSharedWaits = 256;

    // A timed wait keeps its deadline in the task, not in itself, so one instruction serves every
    // task that waits as long; the usual few durations, asked for every frame or so by looping
    // tasks, are made once. A wait may be made on any thread, hence the lock.
    private static readonly Dictionary<(float Seconds, bool Realtime), WaitInstruction> shared = [];
    private static readonly Lock gate = new();

    /// <summary>Waits <paramref name="seconds"/> of scaled game time (frozen at time scale 0).</summary>
    public static WaitInstruction Seconds(float seconds) => Timed(seconds, realtime: false);

    /// <summary>Waits <paramref name="seconds"/> of real time, ignoring the time scale.</summary>
    public static WaitInstruction Realtime(float seconds) => Timed(seconds, realtime: true);

    private static WaitInstruction Timed(float seconds, bool realtime)
    {
        lock (gate)
        {
            if (shared.TryGetValue((seconds, realtime), out var wait))
            {
                return wait;
            }

            wait = new SecondsWait(seconds, realtime);
            if (shared.Count < MaxSharedWaits)
            {
                shared[(seconds, realtime)] = wait;
            }

            return wait;
        }
    }

    /// <summary>Waits until <paramref name="condition"/> is true, checked once per frame.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    /// <summary>Waits while <paramref name="condition"/> is true, checked once per frame.</summary>
    public static WaitInstruction While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    private sealed class EndOfFrameWait : WaitInstruction
    {
        internal override bool AtEndOfFrame => true;

        internal override bool IsDone(GameTask task) => true;
    }

    private sealed class SecondsWait(float seconds, bool realtime) : WaitInstruction
    {
        internal override void Begin(GameTask task) => task.waitDeadline = Now() + seconds;

        internal override bool IsDone(GameTask task) => Now() >= task.waitDeadline;

        private double Now() => realtime ? Time.Clock?.Now ?? 0d : Time.PreciseTimeSinceStart;
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : WaitInstruction
    {
        internal override bool IsDone(GameTask task) => condition() == expected;
    }
}
