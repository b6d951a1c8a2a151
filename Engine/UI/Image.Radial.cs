using System.Numerics;

namespace Engine.UI;

public sealed partial class Image
{
    /// <summary>The centre, then the rim points of a pie slice of <paramref name="sweep"/> degrees clipped to the rectangle.</summary>
    private static List<Vector2> RadialFan(Rect r, float sweep, FillOrigin origin, bool clockwise)
    {
        var center = r.Center;
        var points = new List<Vector2> { center };
        if (sweep <= 0f)
        {
            return points;
        }

        // Angles are measured anticlockwise from +x in the y-up object space; clockwise on screen is decreasing angle.
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var direction = clockwise ? -1f : 1f;
        points.Add(RimPoint(r, start));

        // Corners lie at fixed angles; every one the sweep passes becomes a rim vertex so the slice stays a clipped rectangle.
        var passed = new List<(float Along, Vector2 Corner)>();
        foreach (var (angle, corner) in Corners(r))
        {
            var along = Normalize((angle - start) * direction);
            if (along > 0f && along < sweep)
            {
                passed.Add((along, corner));
            }
        }

        passed.Sort((a, b) => a.Along.CompareTo(b.Along));
        foreach (var (_, corner) in passed)
        {
            points.Add(corner);
        }

        points.Add(RimPoint(r, start + sweep * direction));
        return points;
    }

    private static (float Angle, Vector2 Corner)[] Corners(Rect r)
    {
        var a = MathF.Atan2(r.height, r.width) * 180f / MathF.PI;
        return [(a, r.Max), (180f - a, new Vector2(r.x, r.YMax)), (180f + a, r.Min), (360f - a, new Vector2(r.XMax, r.y))];
    }

    private static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    // Quarter turns land exactly on an axis rather than a hair beside it.
    private static float Snap(float v) => MathF.Abs(v) < 1e-5f ? 0f : v;

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 RimPoint(Rect r, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(Snap(MathF.Cos(radians)), Snap(MathF.Sin(radians)));
        var half = r.Size * 0.5f;
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.PositiveInfinity;
        var p = r.Center + d * MathF.Min(tx, ty);

        // Snap away float dust so points on an edge sit exactly on it.
        return new Vector2(Math.Clamp(p.X, r.x, r.XMax), Math.Clamp(p.Y, r.y, r.YMax));
    }
}
