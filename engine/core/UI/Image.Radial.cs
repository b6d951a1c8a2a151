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
        var corners = CornerAngles(r);
        var passed = new List<float>();
        foreach (var corner in corners)
        {
            var along = Normalize((corner - start) * direction);
            if (along > 0f && along < sweep)
            {
                passed.Add(along);
            }
        }

        passed.Sort();
        foreach (var along in passed)
        {
            points.Add(RimPoint(r, start + along * direction));
        }

        points.Add(RimPoint(r, start + sweep * direction));
        return points;
    }

    private static float[] CornerAngles(Rect r)
    {
        var a = MathF.Atan2(r.height, r.width) * 180f / MathF.PI;
        return [a, 180f - a, 180f + a, 360f - a];
    }

    private static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 RimPoint(Rect r, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var half = r.Size * 0.5f;
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.PositiveInfinity;
        var p = r.Center + d * MathF.Min(tx, ty);

        // Snap away float dust so points on an edge sit exactly on it.
        return new Vector2(Math.Clamp(p.X, r.x, r.XMax), Math.Clamp(p.Y, r.y, r.YMax));
    }
}
