namespace Engine;

/// <summary>
/// Surface of a collider: how much it bounces and how much it grips. One material can be shared
/// by many colliders; edits reach them at the next physics step. Where two surfaces meet, the
/// bouncier one decides the bounce.
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>Grip of a collider without a material.</summary>
    public const float DefaultFriction = 0.6f;

    private float bounciness;
    private float friction = DefaultFriction;

    /// <summary>Creates a material with no bounce and the default grip.</summary>
    public PhysicsMaterial(string name = "Material")
    {
        Name = name;
    }

    /// <summary>Name for logs.</summary>
    public string Name { get; set; }

    /// <summary>0 for no bounce, 1 for a bounce that keeps all the speed; clamped to that range.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Friction coefficient: 0 slides freely, higher grips more; never negative.</summary>
    public float Friction
    {
        get => friction;
        set => friction = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    public override string ToString() => Name;
}
