using System.Numerics;
using System.Runtime.InteropServices;

namespace Lumex.Spline;

public sealed partial class Section
{
    /// <summary>
    /// The point at <paramref name="distance"/> from the spline's start, in the spline's local
    /// space, interpolated between the two samples around it. Distances outside the section
    /// clamp to its end samples; the returned distance is the one asked for.
    /// </summary>
    public Point GetLocalPoint(float distance)
    {
        var span = CollectionsMarshal.AsSpan(samples);
        if (span.Length < 2)
        {
            return default;
        }

        // Binary search over the pairs (k, k + 1), k in [lo, hi).
        var lo = 0;
        var hi = span.Length - 1;
        var k = 0;
        while (lo < hi)
        {
            k = (lo + hi) / 2;
            if (span[k].distance > distance)
            {
                hi = k;
            }
            else if (span[k + 1].distance < distance)
            {
                lo = k + 1;
            }
            else
            {
                break;
            }
        }

        ref readonly var a = ref span[k];
        ref readonly var b = ref span[k + 1];
        var gap = b.distance - a.distance;
        var t = gap > 0f ? (distance - a.distance) / gap : 0f;

        // Written so that a NaN falls to 0 instead of spreading into the position.
        t = t >= 1f ? 1f : (t > 0f ? t : 0f);
        return new Point(
            distance,
            Vector3.Lerp(a.position, b.position, t),
            Vector3Ex.Slerp(a.forward, b.forward, t),
            Vector3Ex.Slerp(a.upward, b.upward, t));
    }
}
