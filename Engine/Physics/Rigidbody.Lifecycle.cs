/*
 * Creates the Jitter body on enable and removes it on disable, moving the object's colliders
 * across each time; a dynamic body's velocities wait in fields in between, so they survive the
 * gap.
 */
using Jitter2.Dynamics;

namespace Engine;

public sealed partial class Rigidbody
{
    protected internal override void OnEnable()
    {
        var b = PhysicsWorld.CreateBody(Transform, this);
        body = b;
        // Body reads null until this matches the current generation, so it is set before
        // OnShapesChanged needs it.
        bodyGeneration = PhysicsWorld.Generation;
        b.Jitter.AffectedByGravity = useGravity;
        b.Jitter.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        b.Jitter.EnableCcd = continuousCollision;
        if (b.IsDynamic)
        {
            b.Jitter.Velocity = velocity;
            b.Jitter.AngularVelocity = angularVelocity;
        }

        // Colliders already switched on here leave their own bodies and join this one.
        foreach (var collider in GameObject.GetComponents<Collider>())
        {
            if (collider.Body != null)
            {
                collider.Detach();
                collider.Attach();
            }
        }

        OnShapesChanged();
    }

    protected internal override void OnDisable()
    {
        if (Body is not { } b)
        {
            // A body from a world since reset also lands here; only the reference is left to drop.
            body = null;
            return;
        }

        if (b.IsDynamic)
        {
            velocity = b.Jitter.Velocity;
            angularVelocity = b.Jitter.AngularVelocity;
        }

        // Copied because the same colliders are attached again once the body is gone.
        var moved = b.Colliders.ToArray();
        foreach (var collider in moved)
        {
            collider.Detach();
        }

        PhysicsWorld.RemoveBody(b);
        body = null;

        // Colliders still switched on go back to being placed by the game.
        foreach (var collider in moved)
        {
            collider.Attach();
        }
    }

    internal void OnShapesChanged()
    {
        if (Body is { IsDynamic: true } b)
        {
            // Works out the inertia from the current shapes at this mass; a kinematic body gets it
            // on turning dynamic.
            b.Jitter.SetMassInertia(mass);
        }
    }
}
