using Engine;

namespace Zan;

/// <summary>
/// A physics surface as the game's content writes it, in a ".physics.json" file: how much it
/// bounces and how much it grips.
/// </summary>
public sealed class PhysicsMaterialData : DataAsset
{
    /// <summary>0 for no bounce, 1 for a bounce that keeps all the speed.</summary>
    public float bounciness;

    /// <summary>Friction coefficient: 0 slides freely.</summary>
    public float friction = PhysicsMaterial.DefaultFriction;

    /// <summary>A new surface with these values, called <paramref name="name"/>.</summary>
    public PhysicsMaterial ToPhysicsMaterial(string name) =>
        new(name) { Bounciness = bounciness, Friction = friction };
}
