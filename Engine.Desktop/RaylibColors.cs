/*
 * Converts engine colours for raylib, clamping for bytes but not for float vectors.
 */
namespace Engine.Desktop;

/// <summary>Engine colours (floats 0..1) to raylib's bytes.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    public static System.Numerics.Vector3 ToVector3(Color c) => new(c.r, c.g, c.b);

    public static System.Numerics.Vector4 ToVector4(Color c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// Clamped first, so 1.5 gives 255 instead of overflowing; 0.5 gives 128.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
