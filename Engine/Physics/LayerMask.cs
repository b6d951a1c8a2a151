namespace Engine;

/// <summary>
/// A set of layers as a bit mask (bit n is layer n). Converts to and from <see cref="int"/>, so
/// queries take either.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(~0);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; names no layer has are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = PhysicsLayers.NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Same as <see cref="PhysicsLayers.NameToLayer"/>.</summary>
    public static int NameToLayer(string name) => PhysicsLayers.NameToLayer(name);

    /// <summary>Same as <see cref="PhysicsLayers.LayerToName"/>.</summary>
    public static string LayerToName(int layer) => PhysicsLayers.LayerToName(layer);

    /// <summary>True when <paramref name="layer"/> is in the mask.</summary>
    public bool Contains(int layer) => layer is >= 0 and < PhysicsLayers.Count && (Value & (1 << layer)) != 0;

    /// <summary>Explicit form of the conversion to <see cref="int"/>.</summary>
    public int ToInt32() => Value;

    /// <summary>Explicit form of the conversion from <see cref="int"/>.</summary>
    public static LayerMask FromInt32(int value) => new(value);
}
