namespace Lumex;

/// <summary>A timed burst of a <see cref="UiParticleEmitter"/>: at <see cref="time"/> seconds into a cycle, between <see cref="minCount"/> and <see cref="maxCount"/> particles at once.</summary>
public sealed class ParticleBurst
{
    /// <summary>Seconds after the cycle starts.</summary>
    public float time;

    /// <summary>Fewest particles.</summary>
    public float minCount;

    /// <summary>Most particles.</summary>
    public float maxCount;
}
