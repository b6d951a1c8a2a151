using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Synchronization context of the game's main thread. Continuations of awaited start-up actions
/// are posted here from any thread and run when the host pumps it once per frame, so game code
/// never runs on a worker thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private const int MaxCallbacksPerPump = 100_000;
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    /// <summary>Creates the context for the calling thread.</summary>
    public MainThreadContext()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The managed id of the thread that pumps this context.</summary>
    public int MainThreadId { get; }

    /// <summary>True when called on the main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <inheritdoc/>
    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    /// <inheritdoc/>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(
            s =>
            {
                try
                {
                    d(s);
                }
                finally
                {
                    done.Set();
                }
            },
            state);
        done.Wait();
    }

    /// <inheritdoc/>
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the queued callbacks on the calling (main) thread.</summary>
    public void Pump()
    {
        // A continuation that posts again is run in the same pump, but a runaway loop cannot hang the frame.
        for (var i = 0; i < MaxCallbacksPerPump && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "main-thread continuation");
            }
        }
    }
}
