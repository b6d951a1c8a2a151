namespace Engine.Desktop;

/// <summary>The parts of a window frame that <see cref="FramePhases"/> times.</summary>
internal enum FramePhase
{
    /// <summary>The game's own work between polling the window and drawing.</summary>
    Update,

    /// <summary>Sky, meshes, particles, lines and labels, rasterised.</summary>
    World,

    /// <summary>Bringing the 3D pass to the window when it is drawn at another size.</summary>
    Scale,

    /// <summary>The canvases over the 3D view, rasterised.</summary>
    Ui,

    /// <summary>Swapping the buffers and waiting for the frame's slot.</summary>
    Present,

    /// <summary>How many phases there are.</summary>
    Count,
}
