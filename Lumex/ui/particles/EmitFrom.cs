namespace Lumex;

/// <summary>Where inside its shape a <see cref="UiParticleEmitter"/> launches a particle.</summary>
public enum EmitFrom
{
    /// <summary>Anywhere inside.</summary>
    Volume = 0,

    /// <summary>On the outline.</summary>
    Edge = 1,
}
