using Engine;

namespace Infrastructure;

public sealed partial class Loader
{
    private static Action? onLoadCompleted;

    /// <summary>
    /// Raised once, after the post-load actions; a handler added after that is never called.
    /// Adding and removing are lock-free, so any thread may subscribe.
    /// </summary>
    public static event Action? OnLoadCompleted
    {
        add => LockFreeEvent.Add(ref onLoadCompleted, value);
        remove => LockFreeEvent.Remove(ref onLoadCompleted, value);
    }

    /// <summary>Calls every handler in subscription order, each guarded, then forgets them all.</summary>
    private static void RaiseLoadCompleted()
    {
        if (Volatile.Read(ref onLoadCompleted) is { } handlers)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    ((Action)handler)();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "Loader.OnLoadCompleted handler");
                }
            }
        }

        Interlocked.Exchange(ref onLoadCompleted, null);
    }
}
