using System.Numerics;
using Lumex.Spline;

namespace Bench;

/// <summary>
/// The lookup the spline's binary searches replace: walk every sample from the start until the
/// pair around the distance turns up, then interpolate the same way.
/// </summary>
internal static class NaiveLookup
{
    public static Section.Point GetPoint(Spline spline, float distance)
    {
        var local = distance - spline.StartDistance;
        var sections = spline.sections;
        Section.Point a = default;
        Section.Point b = default;
        var found = false;
        for (var s = 0; s < sections.Count && !found; s++)
        {
            var points = sections[s].points;
            for (var k = 0; k + 1 < points.Count; k++)
            {
                a = points[k];
                b = points[k + 1];
                if (local <= b.distance)
                {
                    found = true;
                    break;
                }
            }
        }

        var gap = b.distance - a.distance;
        var t = gap > 0f ? Math.Clamp((local - a.distance) / gap, 0f, 1f) : 0f;
        var placement = spline.Transform;
        return new Section.Point(
            distance,
            placement.TransformPoint(Vector3.Lerp(a.position, b.position, t)),
            placement.TransformDirection(Vector3.Normalize(Vector3.Lerp(a.forward, b.forward, t))),
            placement.TransformDirection(Vector3.Normalize(Vector3.Lerp(a.upward, b.upward, t))));
    }
}
