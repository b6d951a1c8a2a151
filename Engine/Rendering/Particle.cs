using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle.</summary>
public struct Particle
{
    /// <summary>Position in the system's simulation space.</summary>
    public Vector3 position;

    /// <summary>Velocity in units per second, in the system's simulation space.</summary>
    public Vector3 velocity;

    /// <summary>Colour it was born with.</summary>
    public Color color;

    /// <summary>Size it was born with, in world units.</summary>
    public float startSize;

    /// <summary>Seconds it lives in total.</summary>
    public float lifetime;

    /// <summary>Seconds it has lived.</summary>
    public float age;

    /// <summary>Turn in radians at birth, for shapes that show it.</summary>
    public float rotation;

    /// <summary>Turning speed in radians per second.</summary>
    public float angularVelocity;

    /// <summary>Turn in radians now.</summary>
    public readonly float CurrentRotation => rotation + angularVelocity * age;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
