namespace Engine.Rendering;

/// <summary>The scene-wide look: ambient light, fog and sky.</summary>
public static class RenderSettings
{
    static RenderSettings()
    {
        Reset();
        World.Resetting += Reset;
    }

    /// <summary>Light that reaches every surface from all sides.</summary>
    public static Color AmbientLight { get; set; }

    /// <summary>Whether distance fog is drawn.</summary>
    public static bool Fog { get; set; }

    /// <summary>The colour far things fade into; match it to the sky's bottom colour for a soft horizon.</summary>
    public static Color FogColor { get; set; }

    /// <summary>How fog grows with distance.</summary>
    public static FogMode FogMode { get; set; }

    /// <summary>Where linear fog begins, in world units from the camera.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>Where linear fog hides everything, in world units from the camera.</summary>
    public static float FogEndDistance { get; set; }

    /// <summary>Thickness of exponential fog.</summary>
    public static float FogDensity { get; set; }

    /// <summary>
    /// The sky behind the scene, usually a <see cref="ShaderNames.SkyboxGradient"/> material; null clears to
    /// the camera's background colour.
    /// </summary>
    public static Material? Skybox { get; set; }

    /// <summary>Back to the defaults: soft grey ambient, no fog, no sky.</summary>
    public static void Reset()
    {
        AmbientLight = new Color(0.4f, 0.4f, 0.45f);
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f);
        FogMode = FogMode.Linear;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        FogDensity = 0.01f;
        Skybox = null;
    }

    /// <summary>A sky material fading from <paramref name="top"/> at the top of the screen to <paramref name="bottom"/>.</summary>
    public static Material GradientSky(Color top, Color bottom)
    {
        var sky = new Material(ShaderNames.SkyboxGradient) { Name = "Sky" };
        sky.SetColor(Material.TopColorProperty, top);
        sky.SetColor(Material.BottomColorProperty, bottom);
        return sky;
    }
}
