using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Lays a <see cref="TextMesh"/> out as textured quads in the 3D scene, in the game's font (the
/// built-in pixel font lost small glyphs such as the point of "x1.2" at a distance), in the
/// label's own plane (or facing the camera for billboards).
/// </summary>
internal static unsafe class Text3D
{
    /// <summary>Gap between letters, in font pixels, as raylib's own text drawing uses at the base size.</summary>
    private const float LetterSpacing = 1f;

    public static void Draw(TextMesh label, Engine.Rendering.Camera camera, Font font)
    {
        if (string.IsNullOrEmpty(label.Text) || label.CharacterSize <= 0f)
        {
            return;
        }

        // Lines are walked as spans of the label's text: a label is drawn every frame, and
        // splitting it would make garbage each time.
        var text = label.Text.AsSpan();
        var lineHeight = (float)font.BaseSize;
        var blockWidth = 0f;
        var lineCount = 0;
        foreach (var range in text.Split('\n'))
        {
            blockWidth = MathF.Max(blockWidth, MeasureLine(font, text[range]));
            lineCount++;
        }

        var blockHeight = lineHeight * lineCount;
        var t = label.Transform;
        var scale = t.LossyScale;
        var pixel = label.CharacterSize / lineHeight;
        Vector3 right, up;
        if (label.Billboard)
        {
            right = camera.Transform.Right * (pixel * scale.X);
            up = camera.Transform.Up * (pixel * scale.Y);
        }
        else
        {
            right = t.Right * (pixel * scale.X);
            up = t.Up * (pixel * scale.Y);
        }

        var anchor = label.AnchorFraction;
        // Top-left corner of the block, in engine space; glyph offsets run right and down from it.
        var topLeft = t.Position - right * (anchor.X * blockWidth) + up * ((1f - anchor.Y) * blockHeight);
        var color = RaylibColors.ToRaylib(label.Color);

        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var row = -1;
        foreach (var range in text.Split('\n'))
        {
            row++;
            var line = text[range];
            var pen = (blockWidth - MeasureLine(font, line)) * (anchor.X);
            foreach (var rune in line.EnumerateRunes())
            {
                var index = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                if (rune.Value != ' ')
                {
                    var x = pen + glyph.OffsetX - font.GlyphPadding;
                    var y = row * lineHeight + glyph.OffsetY - font.GlyphPadding;
                    Quad(font, rec, topLeft + right * x - up * y, right, up);
                }

                pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) + LetterSpacing;
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float MeasureLine(Font font, ReadOnlySpan<char> line)
    {
        var width = 0f;
        var any = false;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            width += (glyph.AdvanceX == 0 ? font.Recs[index].Width : glyph.AdvanceX) + LetterSpacing;
            any = true;
        }

        return any ? width - LetterSpacing : 0f;
    }

    private static void Quad(Font font, Rectangle rec, Vector3 topLeftEngine, Vector3 right, Vector3 up)
    {
        var padding = font.GlyphPadding;
        var w = rec.Width + 2f * padding;
        var h = rec.Height + 2f * padding;
        float tw = font.Texture.Width, th = font.Texture.Height;
        var u0 = (rec.X - padding) / tw;
        var v0 = (rec.Y - padding) / th;
        var u1 = (rec.X + rec.Width + padding) / tw;
        var v1 = (rec.Y + rec.Height + padding) / th;

        var tl = RaylibSpace.Point(topLeftEngine);
        var bl = RaylibSpace.Point(topLeftEngine - up * h);
        var br = RaylibSpace.Point(topLeftEngine - up * h + right * w);
        var tr = RaylibSpace.Point(topLeftEngine + right * w);
        Corner(u0, v0, tl);
        Corner(u0, v1, bl);
        Corner(u1, v1, br);
        Corner(u1, v0, tr);
    }

    private static void Corner(float u, float v, Vector3 p)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
