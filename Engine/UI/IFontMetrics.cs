namespace Engine.UI;

/// <summary>
/// Measures text in a font. Sizes and results are in the same units (a width at size 20 is twice
/// the width at size 10), so layout can work in canvas units. The desktop backend measures with
/// the loaded font; headless runs use <see cref="FixedFontMetrics"/> so tests get exact numbers.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Advance width of a single line of text.</summary>
    float MeasureWidth(string text, string font, float fontSize);

    /// <summary>Distance from one line to the next.</summary>
    float LineHeight(string font, float fontSize);
}
