/*
 * Keeps a picture as one byte per pixel, row by row, where the byte is a palette index and the
 * palette itself lives with the caller. Shapes overwrite what is beneath them, so call order
 * decides what ends up in front. Title draws its letters through Rect and so shares its clipping
 * at the edges.
 */
namespace VideoForge;

/// <summary>A palette-indexed picture to draw a frame on: filled shapes and a small block font.</summary>
internal sealed class Canvas
{
    // 5 × 7 glyphs, one string per row, '#' set.
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".###."],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
    };

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// This is the live array, not a snapshot, so later drawing changes what a holder of it sees.
    /// </summary>
    public byte[] Pixels { get; }

    public void Fill(byte color) => Array.Fill(Pixels, color);

    public void Rect(int x, int y, int w, int h, byte color)
    {
        // Limiting the loop bounds clips the rectangle to the canvas: x = -3 with w = 5 fills
        // columns 0 and 1. A zero or negative size draws nothing.
        for (var py = Math.Max(0, y); py < Math.Min(Height, y + h); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(Width, x + w); px++)
            {
                Pixels[(py * Width) + px] = color;
            }
        }
    }

    public void Disc(float cx, float cy, float radius, byte color)
    {
        // Scans the square around the centre and keeps pixels whose squared distance is within the
        // squared radius, which avoids a square root. Bounds are tested per pixel, so a disc may
        // hang over an edge.
        for (var py = (int)(cy - radius); py <= (int)(cy + radius); py++)
        {
            for (var px = (int)(cx - radius); px <= (int)(cx + radius); px++)
            {
                var dx = px - cx;
                var dy = py - cy;
                if (px >= 0 && py >= 0 && px < Width && py < Height && (dx * dx) + (dy * dy) <= radius * radius)
                {
                    Pixels[(py * Width) + px] = color;
                }
            }
        }
    }

    /// <summary>Writes <paramref name="text"/> centred on <paramref name="cy"/>, each glyph cell <paramref name="scale"/> pixels.</summary>
    public void Title(string text, int cy, int scale, byte color)
    {
        // A letter advances 6 cells, 5 for the glyph and 1 for the gap, and the last gap is
        // dropped. Twelve letters at scale 3 take 216 - 3 = 213 pixels, so on a 240-pixel canvas
        // they start at x = 13.
        var width = (text.Length * 6 * scale) - scale;
        var x0 = (Width - width) / 2;
        var y0 = cy - (7 * scale / 2);
        for (var i = 0; i < text.Length; i++)
        {
            // A character without an entry in Glyphs throws KeyNotFoundException, so add its glyph
            // before using it in a title. Lower case is accepted through the conversion.
            var glyph = Glyphs[char.ToUpperInvariant(text[i])];
            for (var row = 0; row < 7; row++)
            {
                for (var col = 0; col < 5; col++)
                {
                    if (glyph[row][col] == '#')
                    {
                        Rect(x0 + (((i * 6) + col) * scale), y0 + (row * scale), scale, scale, color);
                    }
                }
            }
        }
    }
}
