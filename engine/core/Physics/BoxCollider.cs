using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A box collider: <see cref="Size"/> edge lengths around <see cref="Collider.Center"/>, in local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths along the local axes; one metre each by default.</summary>
    public Vector3 Size
    {
        get => size;
        set => SetShapeValue(ref size, value);
    }

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        var extents = size * Magnitude(scale);
        var box = new BoxShape(new JVector(Extent(extents.X), Extent(extents.Y), Extent(extents.Z)));
        return Place(box, Center * scale);
    }
}
