namespace Engine;

/// <summary>
/// The 32 collision layers: their names, set by the game, and which pairs of layers never meet.
/// An object's layer is <see cref="GameObject.Layer"/>. A new host starts from the defaults
/// (only layer 0, "Default", is named; every pair meets), so set these up from a start-up step.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    /// <summary>The layer every object starts on.</summary>
    public const int Default = 0;

    private static readonly string[] names = new string[Count];

    // Bit b of ignored[a] set: layers a and b pass through each other. Kept symmetric.
    private static readonly uint[] ignored = new uint[Count];

    static PhysicsLayers()
    {
        PhysicsWorld.EnsureHooked();
        Reset();
    }

    /// <summary>Names a layer; an empty or null name clears it.</summary>
    public static void SetName(int layer, string? name)
    {
        CheckLayer(layer);
        names[layer] = name ?? string.Empty;
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        return Array.IndexOf(names, name);
    }

    /// <summary>The name of a layer; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : string.Empty;

    /// <summary>The query mask of the named layers (bit n is layer n); names no layer has are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> ignore each other (or meet again).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>True when layers <paramref name="a"/> and <paramref name="b"/> ignore each other.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return Ignores(a, b);
    }

    /// <summary>Fast check for the filters; layers out of range meet everything.</summary>
    internal static bool Ignores(int a, int b) =>
        (uint)a < Count && (uint)b < Count && (ignored[a] & (1u << b)) != 0;

    internal static void Reset()
    {
        Array.Fill(names, string.Empty);
        Array.Clear(ignored);
        names[Default] = "Default";
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0..31.");
        }
    }
}
