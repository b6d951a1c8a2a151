namespace Engine;

/// <summary>
/// The waits a task can yield. Yielding null waits one frame; yielding another iterator runs it
/// to its end first; yielding a <see cref="GameTask"/> waits until that task finishes.
/// </summary>
public static class Wait
{
    /// <summary>Resumes after the frame has been drawn.</summary>
    public static WaitInstruction EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Waits <paramref name="seconds"/> of scaled game time (frozen at time scale 0).</summary>
    public static WaitInstruction Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Waits <paramref name="seconds"/> of real time, ignoring the time scale.</summary>
    public static WaitInstruction Realtime(float seconds) => new SecondsWait(seconds, realtime: true);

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

        private double Now() => realtime ? Time.RealtimeSinceStartup : Time.TimeSinceStart;
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : WaitInstruction
    {
        internal override bool IsDone(GameTask task) => condition() == expected;
    }
}
