namespace Lumex;

/// <summary>Smooth two-dimensional noise in 0 … 1 (gradient noise on a unit grid), for wobbling particles.</summary>
public static class SmoothNoise
{
    /// <summary>The noise at (<paramref name="x"/>, <paramref name="y"/>); nearby points give nearby values.</summary>
    public static float At(float x, float y)
    {
        var x0 = MathF.Floor(x);
        var y0 = MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var ix = (int)x0;
        var iy = (int)y0;
        var a = Dot(ix, iy, fx, fy);
        var b = Dot(ix + 1, iy, fx - 1f, fy);
        var c = Dot(ix, iy + 1, fx, fy - 1f);
        var d = Dot(ix + 1, iy + 1, fx - 1f, fy - 1f);
        var u = Fade(fx);
        var v = Fade(fy);
        var n = float.Lerp(float.Lerp(a, b, u), float.Lerp(c, d, u), v);
        return Math.Clamp((n * 0.70710677f) + 0.5f, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    // A fixed pseudo-random unit gradient per grid point, so the same point always wobbles alike.
    private static float Dot(int ix, int iy, float dx, float dy)
    {
        var h = unchecked((uint)((ix * 374761393) + (iy * 668265263)));
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        var angle = (h & 0xFFFF) / 65536f * MathF.Tau;
        var (sin, cos) = MathF.SinCos(angle);
        return (cos * dx) + (sin * dy);
    }
}
