using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// A text label in the 3D scene. Billboarded labels face the camera; the others lie in their
/// transform's XY plane, reading along +x with +y up, seen from the side their -z faces.
/// </summary>
public sealed class TextMesh : Component
{
    /// <summary>The text; '\n' starts a new line.</summary>
    public string Text { get; set; } = "";

    /// <summary>Height of one line of text in world units (before the transform's scale).</summary>
    public float CharacterSize { get; set; } = 1f;

    /// <summary>Text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Which point of the text sits at the transform's position.</summary>
    public TextAlignment Anchor { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>True: always face the camera. False: follow the transform's rotation.</summary>
    public bool Billboard { get; set; } = true;

    /// <summary>
    /// Where the anchor point sits inside the text block, as fractions of its width (0 left, 1 right)
    /// and height (0 bottom, 1 top).
    /// </summary>
    public Vector2 AnchorFraction => Anchor switch
    {
        TextAlignment.UpperLeft => new Vector2(0f, 1f),
        TextAlignment.UpperCenter => new Vector2(0.5f, 1f),
        TextAlignment.UpperRight => new Vector2(1f, 1f),
        TextAlignment.MiddleLeft => new Vector2(0f, 0.5f),
        TextAlignment.MiddleCenter => new Vector2(0.5f, 0.5f),
        TextAlignment.MiddleRight => new Vector2(1f, 0.5f),
        TextAlignment.LowerLeft => new Vector2(0f, 0f),
        TextAlignment.LowerCenter => new Vector2(0.5f, 0f),
        _ => new Vector2(1f, 0f),
    };

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.TextMeshes.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.TextMeshes.Remove(this);
}
