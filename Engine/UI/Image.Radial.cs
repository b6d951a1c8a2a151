using System.Numerics;

namespace Engine.UI;

public sealed partial class Image
{
    /// <summary>The centre, then the rim points of a pie slice of <paramref name="sweep"/> degrees clipped to the rectangle.</summary>
    private static void RadialFan(Rect r, float sweep, FillOrigin origin, bool clockwise, List<Vector2> points)
    {
        var center = r.Center;
        points.Add(center);
        if (sweep <= 0f)
        {
            return;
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

        // Corners lie at fixed angles; every one the sweep passes becomes a rim vertex so the slice
        // stays a clipped rectangle. Four at most, kept on the stack and sorted by insertion.
        var a = MathF.Atan2(r.height, r.width) * 180f / MathF.PI;
        Span<float> cornerAngles = [a, 180f - a, 180f + a, 360f - a];
        Span<Vector2> corners = [r.Max, new Vector2(r.x, r.YMax), r.Min, new Vector2(r.XMax, r.y)];
        Span<float> passedAlong = stackalloc float[4];
        Span<Vector2> passedCorner = stackalloc Vector2[4];
        var passed = 0;
        for (var c = 0; c < 4; c++)
        {
            var along = Normalize((cornerAngles[c] - start) * direction);
            if (along <= 0f || along >= sweep)
            {
                continue;
            }

            var at = passed++;
            while (at > 0 && passedAlong[at - 1] > along)
            {
                passedAlong[at] = passedAlong[at - 1];
                passedCorner[at] = passedCorner[at - 1];
                at--;
            }

            passedAlong[at] = along;
            passedCorner[at] = corners[c];
        }

        for (var i = 0; i < passed; i++)
        {
            points.Add(passedCorner[i]);
        }

        points.Add(RimPoint(r, start + sweep * direction));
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
