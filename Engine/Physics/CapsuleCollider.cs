using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A capsule collider: a cylinder with round caps, <see cref="Height"/> long from cap to cap,
/// along <see cref="Direction"/>. Its length follows the scale of that axis and its radius the
/// larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.YAxis;

    /// <summary>Radius of the caps and the cylinder in local units; half a metre by default.</summary>
    public float Radius
    {
        get => radius;
        set => SetShapeValue(ref radius, value);
    }

    /// <summary>Full length including both caps, in local units; two metres by default. Never less than two radii.</summary>
    public float Height
    {
        get => height;
        set => SetShapeValue(ref height, value);
    }

    /// <summary>The local axis the capsule runs along; upright by default.</summary>
    public CapsuleDirection Direction
    {
        get => direction;
        set => SetShapeValue(ref direction, value);
    }

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Magnitude(scale);
        var (along, across) = direction switch
        {
            CapsuleDirection.XAxis => (size.X, MathF.Max(size.Y, size.Z)),
            CapsuleDirection.ZAxis => (size.Z, MathF.Max(size.X, size.Y)),
            _ => (size.Y, MathF.Max(size.X, size.Z)),
        };

        var r = Extent(radius * across);
        var cylinder = MathF.Abs(height * along) - (2f * r);
        if (cylinder <= MinimumExtent)
        {
            return Place(new SphereShape(r), Center * scale);
        }

        // Jitter's capsule runs along its own y axis; a quarter turn lays it on x or z.
        JMatrix? turn = direction switch
        {
            CapsuleDirection.XAxis => JMatrix.CreateRotationZ(MathF.PI / 2f),
            CapsuleDirection.ZAxis => JMatrix.CreateRotationX(MathF.PI / 2f),
            _ => null,
        };
        return Place(new CapsuleShape(r, cylinder), Center * scale, turn);
    }
}
