namespace Engine;

/// <summary>
/// Spare lists for the main thread's short-lived snapshots (the objects an activation change
/// touches, a component list being called), so switching objects on and off allocates nothing
/// once the first few are made. Rented lists may nest: a callback can switch other objects.
/// </summary>
internal static class ListPool<T>
{
    private const int MaxSpare = 16;

    private static readonly Stack<List<T>> Spare = new();

    /// <summary>An empty list, reused when one is spare.</summary>
    internal static List<T> Rent() => Spare.Count > 0 ? Spare.Pop() : new List<T>(16);

    /// <summary>Clears <paramref name="list"/> and keeps it for the next <see cref="Rent"/>.</summary>
    internal static void Return(List<T> list)
    {
        list.Clear();
        if (Spare.Count < MaxSpare)
        {
            Spare.Push(list);
        }
    }
}
