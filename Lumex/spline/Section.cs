using System.Numerics;
using Engine;

namespace Lumex.Spline;

/// <summary>
/// One cubic Bezier piece of a spline between two control points, sampled once into points
/// ordered by distance. Immutable once built; lookups interpolate between the samples.
/// </summary>
public sealed partial class Section
{
    private const int InitialCapacity = 32;

    private readonly List<Point> samples;

    /// <summary>The samples in the spline's local space, distances from the spline's start.</summary>
    public readonly IReadOnlyList<Point> points;

    /// <summary>Distance from the spline's start to the first sample.</summary>
    public readonly float startDistance;

    /// <summary>Distance from the spline's start to the last sample.</summary>
    public readonly float endDistance;

    /// <summary>
    /// Samples the curve from <paramref name="start"/> to <paramref name="end"/> at
    /// <paramref name="segments"/> + 1 points, with both ends expressed in the space of
    /// <paramref name="start"/>'s parent.
    /// </summary>
    /// <param name="startDistance">Distance from the spline's start to this section's start.</param>
    /// <param name="start">The control point the section leaves from.</param>
    /// <param name="end">The control point the section arrives at.</param>
    /// <param name="segments">Number of straight pieces between samples; below 1 counts as 1.</param>
    /// <param name="power">Tangent length as a share of the chord, at ends whose point has <see cref="SplinePoint.autoPower"/>.</param>
    public Section(float startDistance, SplinePoint start, SplinePoint end, int segments, float power)
        : this(startDistance, start, end, segments, power, start.Transform.Parent)
    {
    }

    /// <summary>As the public constructor, with both ends expressed in <paramref name="space"/> (null: world space).</summary>
    internal Section(float startDistance, SplinePoint start, SplinePoint end, int segments, float power, Transform? space)
    {
        // One segment is the least that still joins the two ends; fewer would leave nothing to look up.
        var n = Math.Max(1, segments);
        samples = new List<Point>(Math.Max(InitialCapacity, n + 1));
        points = samples.AsReadOnly();
        this.startDistance = startDistance;

        ToSpace(start.Transform, space, out var p0, out var r0);
        ToSpace(end.Transform, space, out var p3, out var r3);
        var f0 = Vector3.Transform(Vector3.UnitZ, r0);
        var f3 = Vector3.Transform(Vector3.UnitZ, r3);
        var u0 = Vector3.Transform(Vector3.UnitY, r0);
        var u3 = Vector3.Transform(Vector3.UnitY, r3);

        var chord = Vector3.Distance(p0, p3) * power;
        var startTangent = f0 * (start.autoPower ? chord : start.power);
        var endTangent = -f3 * (end.autoPower ? chord : end.power);

        var previous = new Point(startDistance, p0, f0, u0);
        samples.Add(previous);
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var position = Bezier.GetPoint(p0, startTangent, p3, endTangent, t);
            var step = position - previous.position;
            var stepLength = step.Length();
            Vector3 forward;
            if (i == n)
            {
                forward = f3;
            }
            else
            {
                // Coincident samples (zero tangents on a zero-length chord) have no direction of their own.
                forward = stepLength > 1e-6f ? step / stepLength : previous.forward;
            }

            previous = new Point(previous.distance + stepLength, position, forward, Vector3Ex.Slerp(u0, u3, t));
            samples.Add(previous);
        }

        endDistance = previous.distance;
    }

    /// <summary>Length along the curve (sum of the straight steps between samples).</summary>
    public float Length => endDistance - startDistance;

    /// <summary>Start distance, end distance and number of samples, for logs.</summary>
    public override string ToString() => $"{startDistance:00.00}    {endDistance:00.00}    {samples.Count:00}";

    private static void ToSpace(Transform point, Transform? space, out Vector3 position, out Quaternion rotation)
    {
        if (point == space)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
        }
        else if (point.Parent == space)
        {
            // The usual case; local values avoid a matrix inversion's rounding.
            position = point.LocalPosition;
            rotation = point.LocalRotation;
        }
        else if (space == null)
        {
            position = point.Position;
            rotation = point.Rotation;
        }
        else
        {
            position = space.InverseTransformPoint(point.Position);
            rotation = Quaternion.Normalize(Quaternion.Inverse(space.Rotation) * point.Rotation);
        }
    }

    /// <summary>A place on the road: its distance, position, forward and upward directions.</summary>
    public readonly record struct Point
    {
        /// <summary>Distance along the spline (in a section) or along the whole road (from <see cref="Spline.GetPoint"/>).</summary>
        public readonly float distance;

        /// <summary>Position, local to the spline in a section, world space from <see cref="Spline.GetPoint"/>.</summary>
        public readonly Vector3 position;

        /// <summary>Unit direction of travel.</summary>
        public readonly Vector3 forward;

        /// <summary>Unit up direction of the road surface.</summary>
        public readonly Vector3 upward;

        /// <summary>Creates a point.</summary>
        public Point(float distance, Vector3 position, Vector3 forward, Vector3 upward)
        {
            this.distance = distance;
            this.position = position;
            this.forward = forward;
            this.upward = upward;
        }

        /// <summary>Distance and position, for logs.</summary>
        public override string ToString() => $"{distance}|{position}";
    }
}
