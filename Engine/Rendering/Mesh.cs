using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's left-handed space (+x right, +y up, +z forward).
/// A triangle's front face is the side from which its three corners run clockwise, so
/// <see cref="RecalculateNormals"/> takes <c>cross(b - a, c - a)</c> as the outward direction.
/// </summary>
/// <remarks>
/// The array properties keep the array they are given (no copy) and bump <see cref="Version"/>;
/// after editing an array in place call <see cref="MarkChanged"/> so the drawing backend uploads it again.
/// </remarks>
public sealed class Mesh
{
    private static readonly int[] NoTriangles = [];
    private readonly List<int[]> subMeshes = [NoTriangles];
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[]? colors;

    /// <summary>Creates an empty mesh.</summary>
    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>A label for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>Grows whenever the geometry changes, so a backend knows its uploaded copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Corner positions.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value ?? []; MarkChanged(); }
    }

    /// <summary>Unit normals, one per vertex (empty until set or recalculated).</summary>
    public Vector3[] Normals
    {
        get => normals;
        set { normals = value ?? []; MarkChanged(); }
    }

    /// <summary>Texture coordinates, one per vertex, (0,0) at the texture's bottom-left.</summary>
    public Vector2[] Uv
    {
        get => uv;
        set { uv = value ?? []; MarkChanged(); }
    }

    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors
    {
        get => colors;
        set { colors = value; MarkChanged(); }
    }

    /// <summary>
    /// All triangles as vertex indices, three per triangle, sub-meshes one after another.
    /// Setting it leaves a single sub-mesh.
    /// </summary>
    public int[] Triangles
    {
        get => subMeshes.Count == 1 ? subMeshes[0] : [.. subMeshes.SelectMany(s => s)];
        set
        {
            subMeshes.Clear();
            subMeshes.Add(value ?? NoTriangles);
            MarkChanged();
        }
    }

    /// <summary>How many triangle lists the mesh has; a renderer draws list i with material i.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            while (subMeshes.Count < value)
            {
                subMeshes.Add(NoTriangles);
            }

            if (subMeshes.Count > value)
            {
                subMeshes.RemoveRange(value, subMeshes.Count - value);
            }

            MarkChanged();
        }
    }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => vertices.Length;

    /// <summary>Box around the vertices, as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>The triangle list of one sub-mesh.</summary>
    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    /// <summary>Replaces the triangle list of one sub-mesh, growing <see cref="SubMeshCount"/> if needed.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException("A triangle list needs three indices per triangle.", nameof(triangles));
        }

        while (subMeshes.Count <= subMesh)
        {
            subMeshes.Add(NoTriangles);
        }

        subMeshes[subMesh] = triangles;
        MarkChanged();
    }

    /// <summary>Records an in-place edit of the arrays.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Removes all geometry.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        uv = [];
        colors = null;
        subMeshes.Clear();
        subMeshes.Add(NoTriangles);
        Bounds = default;
        MarkChanged();
    }

    /// <summary>
    /// Sets every normal to the area-weighted average of the faces that use the vertex.
    /// Vertices shared between faces come out smooth; split vertices for hard edges.
    /// </summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        foreach (var triangles in subMeshes)
        {
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                // Unnormalised: the cross product's length is twice the area, which weights big faces more.
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                result[a] += face;
                result[b] += face;
                result[c] += face;
            }
        }

        for (var i = 0; i < result.Length; i++)
        {
            var length = result[i].Length();
            result[i] = length > 1e-12f ? result[i] / length : Vector3.UnitY;
        }

        Normals = result;
    }

    /// <summary>Fits <see cref="Bounds"/> around the current vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }
}
