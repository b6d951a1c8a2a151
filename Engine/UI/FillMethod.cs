namespace Engine.UI;

/// <summary>How an <see cref="Image"/> shows only part of itself, for bars and timers.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None = 0,

    /// <summary>A slice growing sideways from <see cref="Image.fillOrigin"/> (left or right).</summary>
    Horizontal = 1,

    /// <summary>A slice growing upwards or downwards from <see cref="Image.fillOrigin"/> (bottom or top).</summary>
    Vertical = 2,

    /// <summary>A pie slice swept round the centre from <see cref="Image.fillOrigin"/>.</summary>
    Radial360 = 3,
}
