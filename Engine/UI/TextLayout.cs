namespace Engine.UI;

/// <summary>Breaks text into lines: at newlines, and when wrapping, between words (or inside a word too long for a line).</summary>
internal static class TextLayout
{
    internal static List<string> BreakLines(string text, string font, float size, float? wrapWidth, IFontMetrics metrics)
    {
        var lines = new List<string>();
        BreakLines(text, font, size, wrapWidth, metrics, lines);
        return lines;
    }

    /// <summary>
    /// Fills <paramref name="lines"/>, emptied first, as the list-returning form does; a single
    /// line that fits (a counter, a label) is the text itself, split and copied into nothing.
    /// </summary>
    internal static void BreakLines(string text, string font, float size, float? wrapWidth, IFontMetrics metrics, List<string> lines)
    {
        lines.Clear();
        if (!text.Contains('\n', StringComparison.Ordinal) && (wrapWidth is not { } fits || metrics.MeasureWidth(text, font, size) <= fits))
        {
            lines.Add(text);
            return;
        }

        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (wrapWidth is not { } width || metrics.MeasureWidth(paragraph, font, size) <= width)
            {
                lines.Add(paragraph);
                continue;
            }

            Wrap(paragraph, font, size, width, metrics, lines);
        }
    }

    internal static float WidestLine(List<string> lines, string font, float size, IFontMetrics metrics)
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, metrics.MeasureWidth(line, font, size));
        }

        return widest;
    }

    private static void Wrap(string paragraph, string font, float size, float width, IFontMetrics metrics, List<string> lines)
    {
        var line = string.Empty;
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (metrics.MeasureWidth(candidate, font, size) <= width)
            {
                line = candidate;
                continue;
            }

            if (line.Length > 0)
            {
                lines.Add(line);
            }

            line = word;
            while (line.Length > 1 && metrics.MeasureWidth(line, font, size) > width)
            {
                var fit = 1;
                while (fit < line.Length && metrics.MeasureWidth(line[..(fit + 1)], font, size) <= width)
                {
                    fit++;
                }

                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }

        lines.Add(line);
    }
}
