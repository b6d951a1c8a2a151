using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// One body of the physics world and the bookkeeping that keeps it and its object's transform in
/// agreement. A body either follows its transform (a collider without a rigid body, or a
/// kinematic rigid body) or owns it (a dynamic rigid body).
/// </summary>
internal sealed class PhysicsBody
{
    private readonly List<Collider> colliders = [];
    private Vector3 placedPosition;
    private Quaternion placedRotation;
    private Vector3 lastStepPosition;
    private Vector3 writtenLocalPosition;
    private Quaternion writtenLocalRotation;

    internal PhysicsBody(JBody jitter, Transform transform, Rigidbody? owner)
    {
        Jitter = jitter;
        Transform = transform;
        Owner = owner;
        jitter.Tag = this;
        TakePlacementFromTransform();
        lastStepPosition = placedPosition;
    }

    internal JBody Jitter { get; }

    internal Transform Transform { get; }

    /// <summary>The rigid body component, or null for a collider's own body that the game places.</summary>
    internal Rigidbody? Owner { get; }

    internal IReadOnlyList<Collider> Colliders => colliders;

    internal bool IsDynamic => Jitter.MotionType == MotionType.Dynamic;

    /// <summary>Linear velocity just before the current (or last) step; estimated from movement for bodies the game places.</summary>
    internal Vector3 VelocityBeforeStep { get; private set; }

    internal void AddShape(Collider collider, RigidBodyShape shape)
    {
        colliders.Add(collider);
        Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        Owner?.OnShapesChanged();
    }

    internal void RemoveShape(Collider collider, RigidBodyShape shape)
    {
        ByReference.Remove(colliders, collider);
        Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        Owner?.OnShapesChanged();
    }

    /// <summary>Moves a body the game places to where its object is now.</summary>
    internal void PullPlacement()
    {
        if (IsDynamic)
        {
            return;
        }

        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (position == placedPosition && rotation == placedRotation)
        {
            return;
        }

        // A static body that starts moving must be kinematic, or it would slide into sleeping
        // bodies without waking them and pass through them.
        if (Jitter.MotionType == MotionType.Static)
        {
            Jitter.MotionType = MotionType.Kinematic;
        }

        Place(position, rotation);
    }

    internal void BeginStep(float dt)
    {
        if (IsDynamic)
        {
            // Only a change of the object's own local placement is a teleport by the game; a
            // moving parent must not drag a body that physics owns.
            var t = Transform;
            if (t.LocalPosition != writtenLocalPosition || t.LocalRotation != writtenLocalRotation)
            {
                TakePlacementFromTransform();
            }

            VelocityBeforeStep = Jitter.Velocity;
            lastStepPosition = Jitter.Position;
        }
        else
        {
            PullPlacement();
            VelocityBeforeStep = dt > 0f ? (placedPosition - lastStepPosition) / dt : Vector3.Zero;
            lastStepPosition = placedPosition;
        }

        ApplyMaterial();
    }

    /// <summary>Writes a dynamic body's placement into its object's world placement.</summary>
    internal void PushPlacement()
    {
        Transform.Position = Jitter.Position;
        Transform.Rotation = Jitter.Orientation;
        placedPosition = Jitter.Position;
        placedRotation = Jitter.Orientation;
        RememberWritten();
    }

    /// <summary>
    /// Rewrites a dynamic body's world placement when only its parent has moved; a change the
    /// game made to the object's own placement is left for the next step to take as a teleport.
    /// </summary>
    internal void PinToPhysics()
    {
        var t = Transform;
        if (!IsDynamic || t.GameObject.IsDestroyed || t.LocalPosition != writtenLocalPosition || t.LocalRotation != writtenLocalRotation)
        {
            return;
        }

        Vector3 position = Jitter.Position;
        Quaternion rotation = Jitter.Orientation;
        if (t.Position != position || t.Rotation != rotation)
        {
            PushPlacement();
        }
    }

    /// <summary>Moves the body and its object together, keeping the velocity.</summary>
    internal void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Place(position, rotation);
        RememberWritten();
    }

    /// <summary>
    /// Puts the body where its object is and takes that local placement as the physics' own, so
    /// only a later change by the game counts as a teleport. Used at creation and when a
    /// kinematic body turns dynamic.
    /// </summary>
    internal void TakePlacementFromTransform()
    {
        Place(Transform.Position, Transform.Rotation);
        RememberWritten();
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        Jitter.Position = position;
        Jitter.Orientation = rotation;
        placedPosition = position;
        placedRotation = rotation;
    }

    private void RememberWritten()
    {
        writtenLocalPosition = Transform.LocalPosition;
        writtenLocalRotation = Transform.LocalRotation;
    }

    private void ApplyMaterial()
    {
        PhysicsMaterial? material = null;
        foreach (var c in colliders)
        {
            if (c.SharedMaterial is { } m)
            {
                material = m;
                break;
            }
        }

        Jitter.Friction = material?.Friction ?? PhysicsMaterial.DefaultFriction;
        Jitter.Restitution = material?.Bounciness ?? 0f;
    }
}
