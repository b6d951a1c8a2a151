using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Uploads engine meshes once per <see cref="Rendering.Mesh.Version"/> and frees uploads that have not
/// been drawn for a while, so meshes built and dropped at run time do not pile up on the GPU.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    /// <summary>raylib indexes vertices with 16-bit numbers.</summary>
    private const int MaxVerticesPerPart = ushort.MaxValue;

    private const int UnusedFramesBeforeFree = 600;

    private readonly Dictionary<Rendering.Mesh, GpuMesh> uploads = [];
    // Sized for a level's worth of meshes going out of use at once (the road behind the runner),
    // so that freeing them in play does not grow it.
    private readonly List<Rendering.Mesh> stale = new(256);

    /// <summary>Meshes uploaded (first time or changed) since the cache was made.</summary>
    public long Uploads { get; private set; }

    /// <summary>The upload of <paramref name="mesh"/>, made or refreshed as needed.</summary>
    public GpuMesh Get(Rendering.Mesh mesh, int frame)
    {
        if (uploads.TryGetValue(mesh, out var gpu) && gpu.Version != mesh.Version)
        {
            Unload(gpu);
            gpu = null;
        }

        if (gpu is null)
        {
            gpu = TryUpload(mesh);
            uploads[mesh] = gpu;
            Uploads++;
        }

        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Frees uploads not drawn for <see cref="UnusedFramesBeforeFree"/> frames.</summary>
    public void Trim(int frame)
    {
        stale.Clear();
        foreach (var (mesh, gpu) in uploads)
        {
            if (frame - gpu.LastUsedFrame > UnusedFramesBeforeFree)
            {
                stale.Add(mesh);
            }
        }

        foreach (var mesh in stale)
        {
            Unload(uploads[mesh]);
            uploads.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in uploads.Values)
        {
            Unload(gpu);
        }

        uploads.Clear();
    }

    /// <summary>Uploads, or reports a broken mesh once (until it changes) and draws nothing for it.</summary>
    private static GpuMesh TryUpload(Rendering.Mesh mesh)
    {
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            foreach (var index in mesh.GetTriangles(s))
            {
                if ((uint)index >= (uint)mesh.VertexCount)
                {
                    Log.Error($"Mesh '{mesh.Name}' uses vertex {index} but has {mesh.VertexCount}; not drawing it.");
                    return new GpuMesh(mesh.Version, [.. Enumerable.Range(0, mesh.SubMeshCount).Select(_ => Array.Empty<Raylib_cs.Mesh>())]);
                }
            }
        }

        return Upload(mesh);
    }

    private static GpuMesh Upload(Rendering.Mesh mesh)
    {
        var subMeshes = new Raylib_cs.Mesh[mesh.SubMeshCount][];
        for (var s = 0; s < subMeshes.Length; s++)
        {
            subMeshes[s] = UploadTriangles(mesh, mesh.GetTriangles(s));
        }

        var (center, radius) = Sphere(mesh.Vertices);
        return new GpuMesh(mesh.Version, subMeshes, center, radius);
    }

    /// <summary>A sphere around the points, centred on their box; measured here, so a mesh's stale bounds cannot hide it.</summary>
    private static (Vector3 Center, float Radius) Sphere(Vector3[] points)
    {
        if (points.Length == 0)
        {
            return (Vector3.Zero, 0f);
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var center = (min + max) * 0.5f;
        var radius = 0f;
        foreach (var p in points)
        {
            radius = MathF.Max(radius, Vector3.DistanceSquared(p, center));
        }

        return (center, MathF.Sqrt(radius));
    }

    /// <summary>
    /// Splits a triangle list into parts whose vertices fit 16-bit indices, renumbering the vertices each
    /// part uses, and uploads each part.
    /// </summary>
    private static Raylib_cs.Mesh[] UploadTriangles(Rendering.Mesh mesh, int[] triangles)
    {
        var parts = new List<Raylib_cs.Mesh>();
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        var local = new List<int>();
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            if (used.Count + 3 > MaxVerticesPerPart)
            {
                parts.Add(UploadPart(mesh, used, local));
                remap.Clear();
                used.Clear();
                local.Clear();
            }

            var (a, b, c) = RaylibSpace.FrontFaceOrder(triangles[t], triangles[t + 1], triangles[t + 2]);
            foreach (var index in (ReadOnlySpan<int>)[a, b, c])
            {
                if (!remap.TryGetValue(index, out var mapped))
                {
                    mapped = used.Count;
                    remap[index] = mapped;
                    used.Add(index);
                }

                local.Add(mapped);
            }
        }

        if (local.Count > 0)
        {
            parts.Add(UploadPart(mesh, used, local));
        }

        return [.. parts];
    }

    private static Raylib_cs.Mesh UploadPart(Rendering.Mesh source, List<int> used, List<int> local)
    {
        var mesh = new Raylib_cs.Mesh(used.Count, local.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var hasColors = source.Colors is { } colors && colors.Length == source.VertexCount;
        if (hasColors)
        {
            mesh.AllocColors();
        }

        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var hasNormals = source.Normals.Length == source.VertexCount;
        var hasUv = source.Uv.Length == source.VertexCount;
        for (var i = 0; i < used.Count; i++)
        {
            var v = used[i];
            positions[i] = source.Vertices[v];
            normals[i] = hasNormals ? source.Normals[v] : Vector3.UnitY;
            // raylib samples textures with v = 0 at the top row; engine uv has v = 0 at the bottom.
            uvs[i] = hasUv ? new Vector2(source.Uv[v].X, 1f - source.Uv[v].Y) : Vector2.Zero;
        }

        if (hasColors)
        {
            var gpuColors = mesh.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < used.Count; i++)
            {
                gpuColors[i] = RaylibColors.ToRaylib(source.Colors![used[i]]);
            }
        }

        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < local.Count; i++)
        {
            indices[i] = (ushort)local[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Unload(GpuMesh gpu)
    {
        foreach (var parts in gpu.SubMeshes)
        {
            foreach (var part in parts)
            {
                Raylib.UnloadMesh(part);
            }
        }
    }
}
