using System.Numerics;

namespace Engine.UI;

public sealed partial class Text
{
    // A text is drawn every frame but rarely changes: its lines, their widths and its size are
    // worked out again only when something they depend on does, and the command and its line
    // list are kept and refilled, so an unchanged text draws without garbage.
    private const int ExpectedLines = 2;

    private readonly List<UiTextLine> placedLines = new(ExpectedLines);
    private readonly List<float> lineWidths = new(ExpectedLines);
    private readonly List<string> laidOutLines = new(ExpectedLines);
    private readonly UiDrawCommand command;
    private LayoutKey laidOutFor;
    private bool laidOut;

    internal override void Populate(List<UiDrawCommand> commands, Color drawColor)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var rect = RectTransform.LocalRect;
        var metrics = Fonts.Metrics;
        var size = LayOut(rect, metrics);
        var lines = laidOutLines;
        var advance = LineAdvance(size);
        var blockHeight = lines.Count * advance;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight * 0.5f,
            _ => rect.y + blockHeight,
        };

        var toScreen = ToScreenMatrix();
        placedLines.Clear();
        for (var i = 0; i < lines.Count; i++)
        {
            var width = lineWidths[i];
            var left = column switch
            {
                0 => rect.x,
                1 => rect.Center.X - width * 0.5f,
                _ => rect.XMax - width,
            };

            // The glyph box is one font size tall, centred in its line.
            var glyphTop = top - (i * advance) - ((advance - size) * 0.5f);
            placedLines.Add(new UiTextLine(lines[i], Vector2.Transform(new Vector2(left, glyphTop), toScreen)));
        }

        // Pixel size and on-screen rotation follow the object's scale and turn.
        var up = Vector2.TransformNormal(Vector2.UnitY, toScreen);
        var right = Vector2.TransformNormal(Vector2.UnitX, toScreen);
        var pixelsPerUnit = up.Length();
        var effect = effectColor;
        effect.a *= drawColor.a;
        command.Color = drawColor;
        command.Font = font;
        command.PixelSize = size * pixelsPerUnit;
        command.LineHeight = advance * pixelsPerUnit;
        command.Rotation = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        command.Effect = this.effect;
        command.EffectColor = effect;
        command.EffectOffset = Vector2.TransformNormal(effectDistance, toScreen);
        commands.Add(command);
    }

    /// <summary>Breaks the lines and measures them when an input changed since the last draw; returns the drawn size.</summary>
    private float LayOut(Rect rect, IFontMetrics metrics)
    {
        var key = new LayoutKey(text, font, fontSize, autoShrink, minFontSize, wordWrap, lineSpacing, rect.width, rect.height, metrics);
        if (laidOut && key == laidOutFor)
        {
            return laidOutFor.DrawnSize;
        }

        var size = EffectiveFontSize;
        TextLayout.BreakLines(text, font, size, wordWrap ? rect.width : null, metrics, laidOutLines);
        lineWidths.Clear();
        for (var i = 0; i < laidOutLines.Count; i++)
        {
            lineWidths.Add(metrics.MeasureWidth(laidOutLines[i], font, size));
        }

        laidOutFor = key with { DrawnSize = size };
        laidOut = true;
        return size;
    }

    /// <summary>Everything a text's lines and size depend on; the same words in a new string count as unchanged.</summary>
    private readonly record struct LayoutKey(
        string Text,
        string Font,
        float FontSize,
        bool AutoShrink,
        float MinFontSize,
        bool WordWrap,
        float LineSpacing,
        float Width,
        float Height,
        IFontMetrics Metrics)
    {
        public float DrawnSize { get; init; }

        public bool Equals(LayoutKey other) =>
            string.Equals(Text, other.Text, StringComparison.Ordinal) && string.Equals(Font, other.Font, StringComparison.Ordinal) && ReferenceEquals(Metrics, other.Metrics)
            && FontSize == other.FontSize && AutoShrink == other.AutoShrink && MinFontSize == other.MinFontSize
            && WordWrap == other.WordWrap && LineSpacing == other.LineSpacing && Width == other.Width && Height == other.Height;

        public override int GetHashCode() => HashCode.Combine(Text.Length, FontSize, Width, Height);
    }
}
