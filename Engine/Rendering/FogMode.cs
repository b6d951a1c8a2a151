namespace Engine.Rendering;

/// <summary>How fog thickens with distance from the camera.</summary>
public enum FogMode
{
    /// <summary>None at the start distance, full at the end distance.</summary>
    Linear,

    /// <summary>Clear fraction is exp(-density × distance).</summary>
    Exponential,

    /// <summary>Clear fraction is exp(-(density × distance)²).</summary>
    ExponentialSquared,
}
