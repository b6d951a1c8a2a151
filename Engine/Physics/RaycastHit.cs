using System.Numerics;

namespace Engine;

/// <summary>What <see cref="Physics.Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/> hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The hit collider's rigid body, or null.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The hit object's transform.</summary>
    public Transform Transform => Collider.Transform;
}
