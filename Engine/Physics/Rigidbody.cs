using System.Numerics;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// Makes the colliders on its object one body moved by physics: it falls, bounces and is
/// pushed. While it is dynamic the physics owns the object's world placement, even under a
/// moving parent; setting the object's own (local) placement from game code teleports it.
/// A kinematic body is moved by the game and pushes dynamic bodies without being pushed.
/// Adding one at run time turns the object's colliders dynamic; removing it turns them back.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private PhysicsBody? body;
    private int bodyGeneration;
    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool freezeRotation;
    private bool continuousCollision;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>Mass in kilograms; 1 by default. Values at or below zero are raised to a gram.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsNaN(value) || value < 0.001f ? 0.001f : value;
            OnShapesChanged();
        }
    }

    /// <summary>Whether <see cref="Physics.Gravity"/> pulls on this body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is { } b)
            {
                b.Jitter.AffectedByGravity = value;
            }
        }
    }

    /// <summary>True to move the body from game code (through its transform) instead of by physics.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            if (Body is not { } b)
            {
                return;
            }

            b.Jitter.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                b.Jitter.Velocity = default;
                b.Jitter.AngularVelocity = default;
            }
            else
            {
                b.TakePlacementFromTransform();
                OnShapesChanged();
            }
        }
    }

    /// <summary>Keeps the body from turning (it still moves).</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body is { } b)
            {
                b.Jitter.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
            }
        }
    }

    /// <summary>Sweeps fast bodies between steps so they do not pass through thin things; costs more.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Body is { } b)
            {
                b.Jitter.EnableCcd = value;
            }
        }
    }

    /// <summary>Linear velocity in m/s. For a kinematic body, the speed the game moved it at in the last step.</summary>
    public Vector3 Velocity
    {
        get => Body is not { } b ? velocity : b.IsDynamic ? b.Jitter.Velocity : b.VelocityBeforeStep;
        set
        {
            velocity = value;
            if (Body is { IsDynamic: true } b)
            {
                b.Jitter.Velocity = value;
                b.Jitter.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity in radians per second around each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { IsDynamic: true } b ? b.Jitter.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { IsDynamic: true } b)
            {
                b.Jitter.AngularVelocity = value;
                b.Jitter.SetActivationState(true);
            }
        }
    }

    /// <summary>World position of the body; setting it moves the body and its object at once.</summary>
    public Vector3 Position
    {
        get => Body is { } b ? b.Jitter.Position : Transform.Position;
        set
        {
            if (Body is { } b)
            {
                b.Teleport(value, Transform.Rotation);
            }
            else
            {
                Transform.Position = value;
            }
        }
    }

    /// <summary>World rotation of the body; setting it turns the body and its object at once.</summary>
    public Quaternion Rotation
    {
        get => Body is { } b ? b.Jitter.Orientation : Transform.Rotation;
        set
        {
            if (Body is { } b)
            {
                b.Teleport(Transform.Position, value);
            }
            else
            {
                Transform.Rotation = value;
            }
        }
    }

    /// <summary>True while the physics has put the body to sleep because it came to rest.</summary>
    public bool IsSleeping => Body is { IsDynamic: true } b && !b.Jitter.IsActive;

    internal PhysicsBody? Body => body != null && bodyGeneration == PhysicsWorld.Generation ? body : null;

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => Body?.Jitter.SetActivationState(true);
}
