using System.Numerics;

namespace RoadForge;

/// <summary>
/// Walks a piece's centre line from its origin facing +z and drops a control point at the end of
/// every move, so the first point is always where the piece before it ends.
/// </summary>
internal sealed class ShapeBuilder
{
    // One Bezier section bends round well up to this much; more would bulge past the arc.
    private const float MaxDegreesPerSection = 30f;

    private readonly List<ControlPoint> points = [new(Vector3.Zero, 0f, 0f)];
    private Vector3 position;
    private float yaw;

    public IReadOnlyList<ControlPoint> Points => points;

    public ShapeBuilder Straight(float length)
    {
        position += Heading.Forward(yaw, 0f) * length;
        return Add();
    }

    /// <summary>An arc of <paramref name="degrees"/> (positive: to the right) on <paramref name="radius"/>.</summary>
    public ShapeBuilder Turn(float degrees, float radius)
    {
        var steps = (int)MathF.Ceiling(MathF.Abs(degrees) / MaxDegreesPerSection);
        var step = degrees / steps;
        var angle = MathF.Abs(step) * MathF.PI / 180f;
        for (var i = 0; i < steps; i++)
        {
            var forward = Heading.Forward(yaw, 0f);
            var side = Heading.Right(forward) * MathF.Sign(step);
            position += (forward * (radius * MathF.Sin(angle))) + (side * (radius * (1f - MathF.Cos(angle))));
            yaw += step;
            Add();
        }

        return this;
    }

    /// <summary>
    /// Two opposite arcs that move the road <paramref name="offset"/> sideways (positive: to the
    /// right) over <paramref name="length"/> and leave it heading the way it came.
    /// </summary>
    public ShapeBuilder SBend(float offset, float length)
    {
        var angle = 2f * MathF.Atan(MathF.Abs(offset) / length);
        var radius = length / (2f * MathF.Sin(angle));
        var degrees = MathF.Sign(offset) * angle * 180f / MathF.PI;
        return Turn(degrees, radius).Turn(-degrees, radius);
    }

    /// <summary>Rises (or falls) by <paramref name="height"/> over <paramref name="length"/>, level at both ends so it eases in and out.</summary>
    public ShapeBuilder Climb(float length, float height)
    {
        position += (Heading.Forward(yaw, 0f) * length) + (Vector3.UnitY * height);
        return Add();
    }

    private ShapeBuilder Add()
    {
        points.Add(new ControlPoint(position, yaw, 0f));
        return this;
    }
}
