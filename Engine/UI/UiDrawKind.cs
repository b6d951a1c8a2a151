namespace Engine.UI;

/// <summary>What a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>Coloured, optionally textured triangles.</summary>
    Triangles = 0,

    /// <summary>Lines of text in a font.</summary>
    Text = 1,
}
