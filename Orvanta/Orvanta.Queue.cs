using Engine;

namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>Appends <paramref name="action"/> to the main-thread queue; callable from any thread.</summary>
    public void CallInVanduThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (vanduThreadActions)
        {
            vanduThreadActions.Add(action);
        }
    }

    /// <summary>
    /// Calls every handler of <paramref name="handlers"/> in turn; one that throws is logged and the
    /// next still runs. Every slot of <see cref="Events"/> is raised this way.
    /// </summary>
    public static void SafeInvoke(Action? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, logName + "handler");
            }
        }
    }

    /// <inheritdoc cref="SafeInvoke(Action?)"/>
    public static void SafeInvoke<T>(Action<T>? handlers, T value)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, logName + "handler");
            }
        }
    }

    /// <inheritdoc cref="SafeInvoke(Action?)"/>
    public static void SafeInvoke<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T1, T2>)handler)(first, second);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, logName + "handler");
            }
        }
    }

    /// <summary>
    /// The once-a-frame drain. An idle frame only reads the count, without the lock. Otherwise the
    /// lock is held for the whole pass: the lock is re-entrant, so an action that queues another
    /// from the main thread appends it to this same list and it runs in this pass; a producer on
    /// another thread waits until the pass ends. Actions run in the order they were queued.
    /// </summary>
    protected override void Update()
    {
        if (vanduThreadActions.Count == 0)
        {
            return;
        }

        lock (vanduThreadActions)
        {
            for (var i = 0; i < vanduThreadActions.Count; i++)
            {
                if (vanduThreadActions[i] is { } action)
                {
                    SafeInvoke(action);
                }
            }

            vanduThreadActions.Clear();
        }
    }
}
