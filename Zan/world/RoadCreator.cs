using Engine;
using Engine.Rendering;
using Lumex;
using Lumex.Spline;

namespace Zan;

/// <summary>
/// Builds a road piece's visible strip along its spline before the piece's first frame. The
/// strip is in the spline's own space, so the renderer belongs on the spline's object.
/// </summary>
public sealed class RoadCreator : Component
{
    /// <summary>The centre line to build along.</summary>
    public Spline? spline;

    /// <summary>The renderer whose mesh is filled; one without a mesh gets a new one named after its object.</summary>
    public MeshRenderer? meshFilter;

    /// <summary>Width of the strip.</summary>
    public float width = 10f;

    /// <summary>Rows of quads along the strip.</summary>
    public int resolution = 10;

    /// <summary>Rebuilds the strip; does nothing until both the spline and the renderer are set.</summary>
    public void Create()
    {
        if (spline != null && meshFilter != null)
        {
            MeshEx.CreateRoad(meshFilter, spline, resolution, width, null);
        }
    }

    protected override void Start() => Create();
}
