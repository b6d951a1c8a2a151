namespace Engine.Rendering;

/// <summary>Whether live particles move with their system's transform.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles stay where they were born; a moving emitter leaves a trail.</summary>
    World,

    /// <summary>Particles ride along with the transform.</summary>
    Local,
}
