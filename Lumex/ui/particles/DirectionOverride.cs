namespace Lumex;

/// <summary>A fixed launch direction for a <see cref="UiParticleEmitter"/>, as curves over the cycle time.</summary>
public sealed class DirectionOverride
{
    /// <summary>Use these curves instead of the direction away from the shape's centre.</summary>
    public bool active;

    /// <summary>The direction's x.</summary>
    public MinMaxCurve x = MinMaxCurve.Between(-1f, 1f);

    /// <summary>The direction's y.</summary>
    public MinMaxCurve y = MinMaxCurve.Between(-1f, 1f);
}
