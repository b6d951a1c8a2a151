namespace Engine.Rendering;

/// <summary>Where new particles appear and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, flying outwards.</summary>
    Sphere,

    /// <summary>
    /// On a disc of <see cref="ParticleSystem.ShapeRadius"/> facing the transform's forward, flying forward
    /// within <see cref="ParticleSystem.ConeAngle"/> of it.
    /// </summary>
    Cone,

    /// <summary>Inside a box of <see cref="ParticleSystem.BoxSize"/>, flying along the transform's forward.</summary>
    Box,
}
