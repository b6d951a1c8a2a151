using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A directional light, like sunlight: it shines along its transform's forward (+z) from infinitely
/// far away. The drawing backend lights the scene with the first active one.
/// </summary>
public sealed class Light : Component
{
    /// <summary>The light that lights the scene, or null.</summary>
    public static Light? Main => RenderWorld.Lights.Count > 0 ? RenderWorld.Lights.Items[0] : null;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.Lights.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.Lights.Remove(this);
}
