namespace Engine.UI;

/// <summary>The tints a <see cref="Button"/> puts over its target graphic in each state, and how fast it changes between them.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;

    /// <summary>Scales every tint, for buttons that should glow brighter than white.</summary>
    public float colorMultiplier;

    /// <summary>Real seconds a change of tint takes.</summary>
    public float fadeDuration;

    /// <summary>Full colour at rest, a touch darker when hovered, darker when pressed, faded when disabled.</summary>
    public static ColorBlock Default => new()
    {
        normalColor = Color.White,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}
