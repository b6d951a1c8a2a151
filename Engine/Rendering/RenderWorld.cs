namespace Engine.Rendering;

/// <summary>Everything the drawing backend draws this frame, kept up to date by the components themselves.</summary>
public static class RenderWorld
{
    static RenderWorld() => World.Resetting += Clear;

    /// <summary>Active mesh renderers.</summary>
    public static RenderList<MeshRenderer> MeshRenderers { get; } = new();

    /// <summary>Active cameras.</summary>
    public static RenderList<Camera> Cameras { get; } = new();

    /// <summary>Active lights; the first one lights the scene.</summary>
    public static RenderList<Light> Lights { get; } = new();

    /// <summary>Active line renderers.</summary>
    public static RenderList<LineRenderer> LineRenderers { get; } = new();

    /// <summary>Active 3D text labels.</summary>
    public static RenderList<TextMesh> TextMeshes { get; } = new();

    /// <summary>Active particle systems.</summary>
    public static RenderList<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>Forgets every registration; a new host does this when it resets the world.</summary>
    public static void Clear()
    {
        MeshRenderers.Clear();
        Cameras.Clear();
        Lights.Clear();
        LineRenderers.Clear();
        TextMeshes.Clear();
        ParticleSystems.Clear();
    }
}
