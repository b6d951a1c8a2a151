using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Lumex;

/// <summary>Meshes built from splines at run time.</summary>
public static class MeshEx
{
    // Below this a row's quads count as exactly as wide as long: float noise in a spline's length
    // must not add a whole column of quads.
    private const float ColumnSlack = 1e-3f;

    // Shared by every build, emptied at its start; builds run one at a time on the main thread.
    private static readonly List<Vector3> vertices = new(256);
    private static readonly List<Vector3> normals = new(256);
    private static readonly List<Vector2> uv = new(256);
    private static readonly List<int> triangles = new(1024);

    /// <summary>
    /// Fills <paramref name="meshFilter"/>'s mesh with a flat strip <paramref name="width"/> wide
    /// along <paramref name="spline"/> (in the spline's local space), <paramref name="resolution"/>
    /// rows of quads long and as many quads across as keeps them about square. The texture spans
    /// the road once across (u from 1 on the right to 0 on the left) and repeats once per
    /// <paramref name="width"/> of length. A holder without a mesh gets one named
    /// <paramref name="meshName"/>, or "Road_" and its object's name; an existing mesh is reused.
    /// A resolution, width or spline length that is not positive leaves the mesh empty.
    /// </summary>
    /// <returns><paramref name="meshFilter"/>.</returns>
    public static MeshRenderer CreateRoad(MeshRenderer meshFilter, Spline.Spline spline, int resolution, float width, string? meshName = null)
    {
        var mesh = meshFilter.Mesh;
        if (mesh == null)
        {
            mesh = new Mesh(string.IsNullOrEmpty(meshName) ? "Road_" + meshFilter.Name : meshName);
            meshFilter.Mesh = mesh;
        }

        vertices.Clear();
        normals.Clear();
        uv.Clear();
        triangles.Clear();

        // The road's component may start before its spline does.
        if (spline.sections.Count == 0)
        {
            spline.Create();
        }

        var length = spline.Length;
        if (resolution > 0 && width > 0f && length > 0f)
        {
            AddStrip(spline, length, resolution, width);
        }
        else
        {
            // An authoring slip (a spline with one point, a zero field): say so rather than show nothing silently.
            Log.Warning($"[Road] Nothing to build for '{meshFilter.Name}': resolution {resolution}, width {width}, spline length {length}.");
        }

        mesh.Clear();
        if (vertices.Count > 3)
        {
            mesh.Vertices = [.. vertices];
            mesh.Normals = [.. normals];
            mesh.Uv = [.. uv];
            mesh.Triangles = [.. triangles];
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
        }

        vertices.Clear();
        normals.Clear();
        uv.Clear();
        triangles.Clear();
        return meshFilter;
    }

    private static void AddStrip(Spline.Spline spline, float length, int resolution, float width)
    {
        var step = length / resolution;
        var columns = Math.Max(1, (int)MathF.Ceiling((width / step) - ColumnSlack));
        var across = width / columns;
        for (var k = 0; k <= resolution; k++)
        {
            var p = spline.GetLocalPoint(step * k);

            // forward × up points left in a left-handed space, so the row starts on the right edge.
            var side = Vector3.Normalize(Vector3.Cross(p.forward, p.upward));
            var v = length / width / resolution * k;
            var first = p.position - (side * (width * 0.5f));
            for (var j = 0; j <= columns; j++)
            {
                vertices.Add(first + (side * (across * j)));
                normals.Add(p.upward);
                uv.Add(new Vector2(1f - ((float)j / columns), v));
            }
        }

        // Clockwise seen from above, so the road's front faces up.
        var row = columns + 1;
        for (var k = 0; k < resolution; k++)
        {
            for (var m = 0; m < columns; m++)
            {
                var g = (k * row) + m;
                triangles.Add(g);
                triangles.Add(g + 1);
                triangles.Add(g + row);
                triangles.Add(g + 1);
                triangles.Add(g + row + 1);
                triangles.Add(g + row);
            }
        }
    }
}
