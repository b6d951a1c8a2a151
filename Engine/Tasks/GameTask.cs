using System.Collections;

namespace Engine;

/// <summary>
/// A resumable task bound to a component: an iterator stepped once per frame that yields
/// waits. It stops when stopped, or when its object is deactivated or destroyed.
/// </summary>
public sealed class GameTask
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private int yieldedFrame = -1;

    internal double waitDeadline;

    internal GameTask(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    /// <summary>Makes an ended task, already dropped by the scheduler, run <paramref name="routine"/> from the start.</summary>
    internal void Reuse(IEnumerator routine)
    {
        stack.Clear();
        stack.Push(routine);
        waitingOn = null;
        yieldedFrame = -1;
        waitDeadline = 0d;
        IsRunning = true;
    }

    /// <summary>The component the task belongs to, or null for a free task.</summary>
    public Component? Owner { get; }

    /// <summary>True until the iterator ends or the task is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the task; it will not be resumed again.</summary>
    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
    }

    internal bool WaitsForEndOfFrame => waitingOn is WaitInstruction { AtEndOfFrame: true };

    /// <summary>Resumes the task if its wait is over.</summary>
    internal void TryResume(bool endOfFramePhase)
    {
        if (!IsRunning || WaitsForEndOfFrame != endOfFramePhase)
        {
            return;
        }

        switch (waitingOn)
        {
            case null when yieldedFrame == Time.FrameCount:
                return; // yielded a frame this very frame: resume next frame
            case WaitInstruction wait when !wait.IsDone(this):
                return;
            case GameTask other when other.IsRunning:
                return;
        }

        Step();
    }

    /// <summary>Runs the iterator until it yields something to wait for, or ends.</summary>
    internal void Step()
    {
        waitingOn = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, Owner?.ToString() ?? "task");
                Stop();
                return;
            }

            if (!IsRunning)
            {
                return; // the iterator stopped its own task
            }

            if (!more)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitInstruction wait:
                    wait.Begin(this);
                    waitingOn = wait;
                    yieldedFrame = Time.FrameCount;
                    return;
                case GameTask other:
                    waitingOn = other;
                    yieldedFrame = Time.FrameCount;
                    return;
                default:
                    waitingOn = null;
                    yieldedFrame = Time.FrameCount;
                    return;
            }
        }

        IsRunning = false;
    }
}
