namespace Engine;

/// <summary>
/// Turns the layer names written in content files into layer indices. The physics layer
/// registry installs <see cref="Resolver"/>; until then names set with <see cref="Set"/> are used,
/// and "Default" is layer 0.
/// </summary>
public static class LayerNames
{
    private static readonly Dictionary<string, int> names = new(StringComparer.Ordinal) { ["Default"] = 0 };

    /// <summary>Looks a layer name up, returning its index or -1 when unknown. Asked before the table.</summary>
    public static Func<string, int>? Resolver { get; set; }

    /// <summary>Names a layer index in the fallback table.</summary>
    public static void Set(int index, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, 31);
        names[name] = index;
    }

    /// <summary>The index of a layer name, from the resolver or the table.</summary>
    public static bool TryGetIndex(string name, out int index)
    {
        if (Resolver is { } resolve)
        {
            index = resolve(name);
            if (index >= 0)
            {
                return true;
            }
        }

        return names.TryGetValue(name, out index);
    }
}
