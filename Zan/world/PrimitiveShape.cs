using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// Gives its object's renderer one of the built-in shapes, so a template can show a block or a
/// ball without a model file. A renderer that already has a mesh keeps it.
/// </summary>
public sealed class PrimitiveShape : Component
{
    /// <summary>The shape to show.</summary>
    public PrimitiveType shape = PrimitiveType.Cube;

    protected override void Awake()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh ??= PrimitiveMeshes.Get(shape);
    }
}
