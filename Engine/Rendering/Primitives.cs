namespace Engine.Rendering;

/// <summary>Makes scene objects that show a built-in shape.</summary>
public static class Primitives
{
    /// <summary>
    /// Creates an object with a <see cref="MeshRenderer"/> drawing the shared mesh of <paramref name="type"/>
    /// with <paramref name="material"/> (shared, not copied; a new white material when null).
    /// </summary>
    public static GameObject Create(PrimitiveType type, Material? material = null, string? name = null, Transform? parent = null)
    {
        var go = new GameObject(name ?? type.ToString(), parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Get(type);
        renderer.SharedMaterial = material ?? new Material();
        return go;
    }
}
