namespace Engine;

/// <summary>An awaitable wait registered with the scheduler; completed on the main thread.</summary>
internal sealed class AwaitableWait(Func<bool> isDone, bool atEndOfFrame)
{
    private readonly TaskCompletionSource source = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly int createdFrame = Time.FrameCount;

    internal bool AtEndOfFrame => atEndOfFrame;

    internal Task Task => source.Task;

    internal bool TryComplete()
    {
        // A wait never completes in the frame it was made, so "next frame" means the next frame.
        if (!atEndOfFrame && Time.FrameCount == createdFrame)
        {
            return false;
        }

        bool done;
        try
        {
            done = isDone();
        }
        catch (Exception ex)
        {
            source.TrySetException(ex);
            return true;
        }

        if (done)
        {
            source.TrySetResult();
        }

        return done;
    }
}
