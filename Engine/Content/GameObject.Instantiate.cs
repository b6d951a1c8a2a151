namespace Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// Copies a live object and its children under <paramref name="parent"/>, keeping local
    /// placement, names, layers, tags and active flags. Component fields (public ones,
    /// <see cref="TunableAttribute"/> ones and auto-properties' backing fields) are copied:
    /// references into the original tree point at the copy; lists, arrays, curves, gradients and
    /// the game's plain classes are copied deeply; assets and the engine's other classes (meshes,
    /// materials, textures) are shared. Runtime event listeners are not copied. Creation calls
    /// run once everything is copied.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCloner.Clone(original, parent, out _);

    /// <summary>Copies the object tree <paramref name="original"/> is on and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectCloner.Clone(original.GameObject, parent, out var cloner);
        return (T)cloner.CopyOf(original)!;
    }
}
