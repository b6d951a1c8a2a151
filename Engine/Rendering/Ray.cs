using System.Numerics;

namespace Engine.Rendering;

/// <summary>A half-line from <paramref name="Origin"/> along <paramref name="Direction"/> (unit length).</summary>
/// <param name="Origin">Where it starts.</param>
/// <param name="Direction">Which way it goes, normalised.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
