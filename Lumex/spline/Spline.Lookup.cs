namespace Lumex.Spline;

public sealed partial class Spline
{
    /// <summary>
    /// The point at <paramref name="distance"/> from this spline's start, in the spline's local
    /// space. Builds the spline first when it has no sections; a spline that still has none
    /// answers the all-zero point. Distances before the start or past the end clamp to the
    /// first or last point.
    /// </summary>
    public Section.Point GetLocalPoint(float distance)
    {
        if (sectionList.Count == 0)
        {
            Create();
            if (sectionList.Count == 0)
            {
                return default;
            }
        }

        var lo = 0;
        var hi = sectionList.Count;
        var mid = 0;
        while (lo < hi)
        {
            mid = (lo + hi) / 2;
            var section = sectionList[mid];
            if (distance < section.startDistance)
            {
                hi = mid;
            }
            else if (distance > section.endDistance)
            {
                lo = mid + 1;
            }
            else
            {
                break;
            }
        }

        // Without a hit mid is the last section examined: the first before the start, the last past the end.
        return sectionList[mid].GetLocalPoint(distance);
    }

    /// <summary>
    /// The world-space point at <paramref name="distance"/> along the whole road (this spline
    /// covers <see cref="StartDistance"/> to <see cref="StartDistance"/> + <see cref="Length"/>);
    /// the returned distance is the one asked for. A spline without sections answers the
    /// all-zero point, not its own origin, so "no road" never looks like a place on the road.
    /// </summary>
    public Section.Point GetPoint(float distance)
    {
        var local = GetLocalPoint(distance - StartDistance);
        if (sectionList.Count == 0)
        {
            return default;
        }

        var placement = Transform;
        return new Section.Point(
            distance,
            placement.TransformPoint(local.position),
            placement.TransformDirection(local.forward),
            placement.TransformDirection(local.upward));
    }
}
