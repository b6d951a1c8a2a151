using System.Numerics;

namespace Engine.UI;

public sealed partial class Text
{
    internal override void Populate(List<UiDrawCommand> commands, Color drawColor)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var size = EffectiveFontSize;
        var metrics = Fonts.Metrics;
        var lines = TextLayout.BreakLines(text, font, size, wordWrap ? RectTransform.LocalRect.width : null, metrics);
        var advance = LineAdvance(size);
        var rect = RectTransform.LocalRect;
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
        var placed = new List<UiTextLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = metrics.MeasureWidth(lines[i], font, size);
            var left = column switch
            {
                0 => rect.x,
                1 => rect.Center.X - width * 0.5f,
                _ => rect.XMax - width,
            };

            // The glyph box is one font size tall, centred in its line.
            var glyphTop = top - (i * advance) - ((advance - size) * 0.5f);
            placed.Add(new UiTextLine(lines[i], Vector2.Transform(new Vector2(left, glyphTop), toScreen)));
        }

        // Pixel size and on-screen rotation follow the object's scale and turn.
        var up = Vector2.TransformNormal(Vector2.UnitY, toScreen);
        var right = Vector2.TransformNormal(Vector2.UnitX, toScreen);
        var pixelsPerUnit = up.Length();
        var pixelDistance = Vector2.TransformNormal(effectDistance, toScreen);
        var effect = effectColor;
        effect.a *= drawColor.a;
        commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Source = this,
            Color = drawColor,
            Font = font,
            PixelSize = size * pixelsPerUnit,
            LineHeight = advance * pixelsPerUnit,
            Rotation = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI,
            Lines = placed,
            Effect = this.effect,
            EffectColor = effect,
            EffectOffset = pixelDistance,
        });
    }
}
