using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The game's icon: a stack of three coloured blocks on the night sky. It is drawn in code, so the
/// window needs no image file; the release's icon files are exported from the same drawing.
/// </summary>
public static class WindowIcon
{
    /// <summary>The side of the window's icon, in pixels; the drawing is laid out on this grid.</summary>
    public const int Size = 64;

    /// <summary>Writes the icon as a PNG of <see cref="Size"/> times <paramref name="scale"/> pixels a side.</summary>
    /// <param name="path">The file to write.</param>
    /// <param name="scale">How many pixels each of the grid's cells becomes (1 or more).</param>
    /// <returns>False when the file could not be written.</returns>
    public static bool WritePng(string path, int scale = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(scale, 1);
        var icon = Draw(scale);
        try
        {
            return Raylib.ExportImage(icon, path);
        }
        finally
        {
            Raylib.UnloadImage(icon);
        }
    }

    /// <summary>The icon as a raylib image; the caller unloads it.</summary>
    internal static unsafe Image Draw(int scale)
    {
        var side = Size * scale;
        var icon = Raylib.GenImageColor(side, side, new Raylib_cs.Color(43, 36, 102, 255));
        Raylib.ImageDrawRectangle(&icon, 12 * scale, 40 * scale, 40 * scale, 14 * scale, new Raylib_cs.Color(60, 196, 106, 255));
        Raylib.ImageDrawRectangle(&icon, 16 * scale, 25 * scale, 32 * scale, 14 * scale, new Raylib_cs.Color(255, 210, 60, 255));
        Raylib.ImageDrawRectangle(&icon, 20 * scale, 10 * scale, 24 * scale, 14 * scale, new Raylib_cs.Color(224, 80, 106, 255));
        return icon;
    }
}
