namespace Engine;

/// <summary>
/// Adding and removing event handlers without a lock, by compare-and-swap on the delegate field,
/// for events that any thread may subscribe to while the main thread raises them.
/// </summary>
public static class LockFreeEvent
{
    /// <summary>Adds <paramref name="handler"/> to the delegate in <paramref name="field"/>.</summary>
    public static void Add<T>(ref T? field, T? handler)
        where T : Delegate => Swap(ref field, handler, add: true);

    /// <summary>Removes <paramref name="handler"/> from the delegate in <paramref name="field"/>.</summary>
    public static void Remove<T>(ref T? field, T? handler)
        where T : Delegate => Swap(ref field, handler, add: false);

    private static void Swap<T>(ref T? field, T? handler, bool add)
        where T : Delegate
    {
        var current = Volatile.Read(ref field);
        T? seen;
        do
        {
            seen = current;
            var next = (T?)(add ? Delegate.Combine(seen, handler) : Delegate.Remove(seen, handler));
            current = Interlocked.CompareExchange(ref field, next, seen);
        }
        while (current != seen);
    }
}
