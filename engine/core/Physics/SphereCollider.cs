using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A sphere collider of <see cref="Radius"/> around <see cref="Center"/>. It stays round under
/// uneven scale, sized by the largest axis.
/// </summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    /// <summary>Middle of the sphere in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (center != value)
            {
                center = value;
                RebuildShape();
            }
        }
    }

    /// <summary>Radius in local units; half a metre by default.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius != value)
            {
                radius = value;
                RebuildShape();
            }
        }
    }

    private protected override RigidBodyShape CreateShape(Vector3 scale) =>
        Place(new SphereShape(Extent(radius * Largest(scale))), center * scale);
}
