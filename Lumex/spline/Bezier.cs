using System.Numerics;

namespace Lumex;

/// <summary>Cubic Bezier curves, the building block of every road spline.</summary>
public static class Bezier
{
    /// <summary>
    /// The point at <paramref name="t"/> (0 to 1) of the cubic curve with control points
    /// <paramref name="p0"/> to <paramref name="p3"/>.
    /// </summary>
    public static Vector3 GetPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>
    /// The same curve given by its ends and tangents: the inner control points are
    /// <paramref name="startPoint"/> + <paramref name="startDirection"/> and
    /// <paramref name="endPoint"/> + <paramref name="endDirection"/>, so the end tangent points
    /// back into the curve.
    /// </summary>
    public static Vector3 GetPoint(Vector3 startPoint, Vector3 startDirection, Vector3 endPoint, Vector3 endDirection, float t) =>
        GetPoint(t, startPoint, startPoint + startDirection, endPoint + endDirection, endPoint);
}
