using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text block in its rectangle: a font, a size in canvas units, a 9-way alignment, a colour,
/// an optional outline or shadow, word wrap at the rectangle's width and optional shrinking to fit.
/// Texts don't catch the pointer unless <see cref="Graphic.raycastTarget"/> is switched on, so a
/// label never steals a press from the button or touch area under it.
/// </summary>
public sealed partial class Text : Graphic
{
    /// <summary>What is written; "\n" starts a new line.</summary>
    public string text = string.Empty;

    /// <summary>Font name, one of <see cref="Fonts"/>.</summary>
    public string font = Fonts.DefaultFont;

    /// <summary>Glyph size in canvas units.</summary>
    public float fontSize = 48f;

    /// <summary>Where the block sits in the rectangle.</summary>
    public TextAlignment alignment = TextAlignment.MiddleCenter;

    /// <summary>Break lines at the rectangle's width; off, lines run past its sides.</summary>
    public bool wordWrap = true;

    /// <summary>Multiplies the font's line distance.</summary>
    public float lineSpacing = 1f;

    /// <summary>Shrink the size (down to <see cref="minFontSize"/>) until the text fits its rectangle.</summary>
    public bool autoShrink;

    /// <summary>Smallest size <see cref="autoShrink"/> goes to.</summary>
    public float minFontSize = 12f;

    /// <summary>Outline or shadow.</summary>
    public TextEffect effect;

    /// <summary>Outline or shadow colour.</summary>
    public Color effectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shadow offset, or outline thickness, in canvas units (y up: (2, -2) is right and down).</summary>
    public Vector2 effectDistance = new(2f, -2f);

    public Text()
    {
        raycastTarget = false;

        // Made with the text, as its screen is built: a copy first shown in play (a floating
        // score) then draws its first frame without allocating.
        command = new UiDrawCommand(UiDrawKind.Text, this) { Lines = placedLines };
    }

    /// <summary>Width of the widest line when nothing wraps, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            var lines = TextLayout.BreakLines(text, font, fontSize, null, Fonts.Metrics);
            return TextLayout.WidestLine(lines, font, fontSize, Fonts.Metrics);
        }
    }

    /// <summary>Height of all lines, wrapped at the rectangle's width when <see cref="wordWrap"/> is on.</summary>
    public float PreferredHeight
    {
        get
        {
            var lines = TextLayout.BreakLines(text, font, fontSize, WrapWidth(), Fonts.Metrics);
            return lines.Count * LineAdvance(fontSize);
        }
    }

    /// <summary>The size the text is drawn at: <see cref="fontSize"/>, or smaller when shrinking to fit.</summary>
    public float EffectiveFontSize
    {
        get
        {
            if (!autoShrink)
            {
                return fontSize;
            }

            var rect = RectTransform.LocalRect;
            var size = fontSize;
            while (size > minFontSize && !Fits(size, rect))
            {
                size = MathF.Max(minFontSize, size * 0.94f);
            }

            return size;
        }
    }

    /// <summary>The lines as drawn: wrapped, at the effective size.</summary>
    public List<string> GetLines() =>
        TextLayout.BreakLines(text, font, EffectiveFontSize, WrapWidth(), Fonts.Metrics);

    private float? WrapWidth() => wordWrap ? RectTransform.LocalRect.width : null;

    private float LineAdvance(float size) => Fonts.Metrics.LineHeight(font, size) * lineSpacing;

    private bool Fits(float size, Rect rect)
    {
        var lines = TextLayout.BreakLines(text, font, size, wordWrap ? rect.width : null, Fonts.Metrics);
        return lines.Count * LineAdvance(size) <= rect.height
            && TextLayout.WidestLine(lines, font, size, Fonts.Metrics) <= rect.width;
    }
}
