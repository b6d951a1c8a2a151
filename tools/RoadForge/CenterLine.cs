using System.Numerics;

namespace RoadForge;

/// <summary>
/// The centre line the game builds from a piece's control points (cubic Bezier sections whose
/// tangents grow with the turn, as the spline's automatic sampling makes them), sampled finely so
/// elements can be put at a distance along the road.
/// </summary>
internal sealed class CenterLine
{
    private const int SamplesPerSection = 96;

    private readonly List<(float Distance, Vector3 Position)> samples = [];

    public CenterLine(IReadOnlyList<ControlPoint> points)
    {
        samples.Add((0f, points[0].Position));
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var turn = 0.5f + (0.5f * Vector3.Dot(a.Forward, -b.Forward));
            var handle = Vector3.Distance(a.Position, b.Position) * (0.25f + (0.5f * turn));
            var c1 = a.Position + (a.Forward * handle);
            var c2 = b.Position - (b.Forward * handle);
            for (var k = 1; k <= SamplesPerSection; k++)
            {
                var t = k / (float)SamplesPerSection;
                var u = 1f - t;
                var p = (u * u * u * a.Position) + (3f * u * u * t * c1) + (3f * u * t * t * c2) + (t * t * t * b.Position);
                samples.Add((samples[^1].Distance + Vector3.Distance(samples[^1].Position, p), p));
            }
        }
    }

    public float Length => samples[^1].Distance;

    /// <summary>The place and heading at <paramref name="distance"/> from the piece's start.</summary>
    public (Vector3 Position, Vector3 Forward) At(float distance)
    {
        if (distance < 0f || distance > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(distance), $"{distance} is off a piece {Length:0.0} long");
        }

        var k = 1;
        while (k < samples.Count - 1 && samples[k].Distance < distance)
        {
            k++;
        }

        var (d0, p0) = samples[k - 1];
        var (d1, p1) = samples[k];
        var t = d1 > d0 ? (distance - d0) / (d1 - d0) : 0f;
        return (Vector3.Lerp(p0, p1, t), Vector3.Normalize(p1 - p0));
    }
}
