using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One thing the backend draws over the 3D view, in screen pixels. The list of them for a frame
/// comes from <see cref="UiDrawList.Build()"/> in drawing order, so the backend only paints. Each
/// graphic keeps its command and refills it every frame, so drawing the UI makes no garbage: a
/// command is valid until the next build.
/// </summary>
public sealed class UiDrawCommand
{
    internal UiDrawCommand(UiDrawKind kind, Graphic source)
    {
        Kind = kind;
        Source = source;
    }

    /// <summary>Triangles or text.</summary>
    public UiDrawKind Kind { get; }

    /// <summary>The graphic this came from.</summary>
    public Graphic Source { get; }

    /// <summary>Colour with the canvas groups' alpha applied.</summary>
    public Color Color { get; internal set; }

    /// <summary>For triangles: the image file to texture them with, or null for a flat colour.</summary>
    public string? Texture { get; internal set; }

    /// <summary>For triangles: a video's current picture to texture them with, in place of <see cref="Texture"/>.</summary>
    public Video.VideoTexture? Video { get; internal set; }

    /// <summary>For triangles: a triangle list, three vertices each.</summary>
    public IReadOnlyList<UiVertex> Vertices { get; internal set; } = [];

    /// <summary>For triangles: a colour per vertex, multiplied with <see cref="Color"/>; empty for one colour throughout.</summary>
    public IReadOnlyList<Color> VertexColors { get; internal set; } = [];

    /// <summary>For text: the font's name (see <see cref="Fonts"/>).</summary>
    public string Font { get; internal set; } = Fonts.DefaultFont;

    /// <summary>For text: glyph size in pixels.</summary>
    public float PixelSize { get; internal set; }

    /// <summary>For text: line advance in pixels.</summary>
    public float LineHeight { get; internal set; }

    /// <summary>For text: rotation in degrees, clockwise on screen, about each line's position.</summary>
    public float Rotation { get; internal set; }

    /// <summary>For text: the lines.</summary>
    public IReadOnlyList<UiTextLine> Lines { get; internal set; } = [];

    /// <summary>For text: outline or shadow.</summary>
    public TextEffect Effect { get; internal set; }

    /// <summary>For text: the outline or shadow colour, alpha applied.</summary>
    public Color EffectColor { get; internal set; }

    /// <summary>For text: shadow offset, or outline thickness, in pixels (y down).</summary>
    public Vector2 EffectOffset { get; internal set; }
}
