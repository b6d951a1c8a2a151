using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A sphere collider of <see cref="Radius"/> around <see cref="Collider.Center"/>. It stays round under
/// uneven scale, sized by the largest axis.
/// </summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in local units; half a metre by default.</summary>
    public float Radius
    {
        get => radius;
        set => SetShapeValue(ref radius, value);
    }

    private protected override RigidBodyShape CreateShape(Vector3 scale) =>
        Place(new SphereShape(Extent(radius * Largest(scale))), Center * scale);
}
