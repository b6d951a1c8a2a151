namespace Lumex;

/// <summary>The area a <see cref="UiParticleEmitter"/> launches its particles from.</summary>
public enum EmitShape
{
    /// <summary>A rectangle scaled from the emitter's own.</summary>
    Rectangle = 0,

    /// <summary>A circle scaled from the emitter's own rectangle.</summary>
    Circle = 1,
}
