namespace Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next step; heavier bodies speed up less.</summary>
    Force,

    /// <summary>An acceleration in m/s², applied over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant push in newton-seconds; heavier bodies speed up less.</summary>
    Impulse,

    /// <summary>An instant change of velocity in m/s, whatever the mass.</summary>
    VelocityChange,
}
