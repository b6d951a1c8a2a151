using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One thing the backend draws over the 3D view, in screen pixels. The list of them for a frame
/// comes from <see cref="UiDrawList.Build"/> in drawing order, so the backend only paints.
/// </summary>
public sealed class UiDrawCommand
{
    /// <summary>Triangles or text.</summary>
    public required UiDrawKind Kind { get; init; }

    /// <summary>The graphic this came from.</summary>
    public required Graphic Source { get; init; }

    /// <summary>Colour with the canvas groups' alpha applied.</summary>
    public required Color Color { get; init; }

    /// <summary>For triangles: the image file to texture them with, or null for a flat colour.</summary>
    public string? Texture { get; init; }

    /// <summary>For triangles: a triangle list, three vertices each.</summary>
    public IReadOnlyList<UiVertex> Vertices { get; init; } = [];

    /// <summary>For triangles: a colour per vertex, multiplied with <see cref="Color"/>; empty for one colour throughout.</summary>
    public IReadOnlyList<Color> VertexColors { get; init; } = [];

    /// <summary>For text: the font's name (see <see cref="Fonts"/>).</summary>
    public string Font { get; init; } = Fonts.DefaultFont;

    /// <summary>For text: glyph size in pixels.</summary>
    public float PixelSize { get; init; }

    /// <summary>For text: line advance in pixels.</summary>
    public float LineHeight { get; init; }

    /// <summary>For text: rotation in degrees, clockwise on screen, about each line's position.</summary>
    public float Rotation { get; init; }

    /// <summary>For text: the lines.</summary>
    public IReadOnlyList<UiTextLine> Lines { get; init; } = [];

    /// <summary>For text: outline or shadow.</summary>
    public TextEffect Effect { get; init; }

    /// <summary>For text: the outline or shadow colour, alpha applied.</summary>
    public Color EffectColor { get; init; }

    /// <summary>For text: shadow offset, or outline thickness, in pixels (y down).</summary>
    public Vector2 EffectOffset { get; init; }
}
