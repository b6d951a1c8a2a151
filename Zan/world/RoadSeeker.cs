using System.Numerics;
using Engine;
using Lumex.Spline;

namespace Zan;

/// <summary>Holds a place on the road: a distance and the road point there.</summary>
public sealed class RoadSeeker : Component
{
    /// <summary>The road point at <see cref="distance"/>; faces +z until the first set.</summary>
    public Section.Point point = new(0f, Vector3.Zero, Vector3.UnitZ, Vector3.Zero);

    /// <summary>A distance along the road.</summary>
    public float distance;

    /// <summary>The distance along the road; setting it looks the road point up.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = value;
            point = Road.GetPoint(value);
        }
    }

    public Vector3 Position => point.position;

    public Vector3 Forward => point.forward;

    public Vector3 Upward => point.upward;

    /// <summary>1 at the start of the road falling to 0 at its end; 0 while there is no road.</summary>
    public float Progress => Road.TotalLength > 0f ? 1f - (distance / Road.TotalLength) : 0f;
}
