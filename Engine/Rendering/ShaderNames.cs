namespace Engine.Rendering;

/// <summary>The shaders the drawing backend knows, by the name a <see cref="Material"/> carries.</summary>
public static class ShaderNames
{
    /// <summary>Lit by the directional light and ambient colour, fogged, optional texture.</summary>
    public const string Standard = "Standard";

    /// <summary>Colour and texture only, no lighting, still fogged.</summary>
    public const string Unlit = "Unlit";

    /// <summary>
    /// Sky behind the scene: a vertical screen gradient from <see cref="Material.TopColorProperty"/> at the top
    /// of the screen to <see cref="Material.BottomColorProperty"/> at the horizon, and that colour below it
    /// (the full screen height when the horizon is off screen).
    /// </summary>
    public const string SkyboxGradient = "Skybox/Gradient";
}
