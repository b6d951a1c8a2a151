using System.Numerics;

namespace Lumex;

/// <summary>Vector helpers System.Numerics lacks.</summary>
internal static class Vector3Ex
{
    // Below this the two directions are so close that the arc and the chord agree to float precision.
    private const float NearlyParallel = 0.9995f;

    /// <summary>
    /// Spherical interpolation: turns <paramref name="from"/> toward <paramref name="to"/> along the
    /// shortest arc at <paramref name="t"/> (0 to 1) and blends their lengths linearly.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var a = from / fromLength;
        var b = to / toLength;
        var length = fromLength + ((toLength - fromLength) * t);
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (dot > NearlyParallel)
        {
            return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        }

        Vector3 across;
        float angle;
        if (dot < -NearlyParallel)
        {
            // Opposite directions have no single shortest arc; any perpendicular works, so pick a stable one.
            across = Vector3.Normalize(Vector3.Cross(a, MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            angle = MathF.PI * t;
        }
        else
        {
            across = Vector3.Normalize(b - (a * dot));
            angle = MathF.Acos(dot) * t;
        }

        return ((a * MathF.Cos(angle)) + (across * MathF.Sin(angle))) * length;
    }
}
