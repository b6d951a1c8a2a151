namespace Engine.Desktop;

/// <summary>The uploaded copy of one engine mesh: per sub-mesh, one or more raylib meshes.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(int version, Raylib_cs.Mesh[][] subMeshes, System.Numerics.Vector3 center = default, float radius = float.PositiveInfinity)
    {
        Version = version;
        SubMeshes = subMeshes;
        Center = center;
        Radius = radius;
    }

    /// <summary>The centre of a sphere around every vertex, in the mesh's own space.</summary>
    public System.Numerics.Vector3 Center { get; }

    /// <summary>The radius of that sphere; infinite when not known, so the mesh is never left out.</summary>
    public float Radius { get; }

    /// <summary>The engine mesh's version when it was uploaded.</summary>
    public int Version { get; }

    /// <summary>Raylib meshes by sub-mesh; large sub-meshes are split into parts of at most 65 535 vertices.</summary>
    public Raylib_cs.Mesh[][] SubMeshes { get; }

    /// <summary>The frame it was last drawn in, so long-unused uploads can be freed.</summary>
    public int LastUsedFrame { get; set; }
}
