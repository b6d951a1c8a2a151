namespace Engine.UI;

/// <summary>What is drawn behind a text to lift it off busy backgrounds.</summary>
public enum TextEffect
{
    None = 0,

    /// <summary>The text drawn around itself in the effect colour.</summary>
    Outline = 1,

    /// <summary>One offset copy in the effect colour.</summary>
    Shadow = 2,
}
