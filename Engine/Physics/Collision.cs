using System.Numerics;

namespace Engine;

/// <summary>
/// What a collision call is told about the contact, seen from the object receiving the call.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider collider, Vector3 contactPoint, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        ContactPoint = contactPoint;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's rigid body, or null when it has none.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other object's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>World point where the two touch (the middle of the contact patch).</summary>
    public Vector3 ContactPoint { get; }

    /// <summary>Unit direction in which the contact pushes the receiving object, away from the other one.</summary>
    public Vector3 Normal { get; }

    /// <summary>
    /// Velocity of the other object minus the receiver's, as they were just before the step the
    /// contact began in (for an exit: just before the step it ended in).
    /// </summary>
    public Vector3 RelativeVelocity { get; }
}
