namespace Engine;

/// <summary>
/// Lookups of objects by identity in the engine's own lists. The objects compare by identity
/// anyway; these lookups skip the default comparer, which is made the first time a list of a
/// type is searched, and would be made in the middle of play.
/// </summary>
internal static class ByReference
{
    public static bool Contains<T>(List<T> list, T item)
        where T : class => IndexOf(list, item) >= 0;

    public static bool Contains<T>(Stack<T> stack, T item)
        where T : class
    {
        foreach (var entry in stack)
        {
            if (ReferenceEquals(entry, item))
            {
                return true;
            }
        }

        return false;
    }

    public static bool Remove<T>(List<T> list, T item)
        where T : class
    {
        var index = IndexOf(list, item);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAt(index);
        return true;
    }

    private static int IndexOf<T>(List<T> list, T item)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }
}
