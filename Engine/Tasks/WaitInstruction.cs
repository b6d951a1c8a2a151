namespace Engine;

/// <summary>Something a task can yield to pause until a condition holds. Build them with <see cref="Wait"/>.</summary>
public abstract class WaitInstruction
{
    /// <summary>True for waits that resume after the frame has been drawn rather than after the updates.</summary>
    internal virtual bool AtEndOfFrame => false;

    /// <summary>Called when a task starts waiting, so a cached instruction can be yielded again and again.</summary>
    internal virtual void Begin(GameTask task)
    {
    }

    /// <summary>True when the waiting task may go on.</summary>
    internal abstract bool IsDone(GameTask task);
}
