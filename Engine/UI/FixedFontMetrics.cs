namespace Engine.UI;

/// <summary>
/// Metrics for headless runs: every character advances half the font size and lines are
/// 1.2 font sizes apart, whatever the font. Close enough to a real font for layouts, exact for tests.
/// </summary>
public sealed class FixedFontMetrics : IFontMetrics
{
    /// <summary>Advance of one character as a fraction of the font size.</summary>
    public const float Advance = 0.5f;

    /// <summary>Line distance as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <inheritdoc />
    public float MeasureWidth(string text, string font, float fontSize) => text.Length * Advance * fontSize;

    /// <inheritdoc />
    public float LineHeight(string font, float fontSize) => LineSpacing * fontSize;
}
