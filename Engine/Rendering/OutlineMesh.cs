using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Builds thin slabs from a flat 2D outline: badges, signs and symbols that sit on a surface. The
/// outline lies in the XY plane; the slab's front face looks along -z at z = -depth and its back
/// lies at z = 0, so an object placed on a surface with its +z pointing into it shows the front.
/// </summary>
public static class OutlineMesh
{
    /// <summary>
    /// A slab <paramref name="depth"/> thick in the shape of <paramref name="outline"/>, a simple
    /// polygon (no crossing edges, concave allowed, either winding). With <paramref name="inner"/>
    /// (an outline with the same number of points and the same winding, inside the first, point i
    /// facing point i), only the band between the two is filled, which makes rings and frames.
    /// </summary>
    /// <exception cref="ArgumentException">Fewer than three points, a non-positive depth, or an inner outline of another length.</exception>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, IReadOnlyList<Vector2>? inner = null, string name = "Outline")
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (outline.Count < 3)
        {
            throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        }

        if (!(depth > 0f))
        {
            throw new ArgumentException("A slab needs a positive depth.", nameof(depth));
        }

        if (inner is { Count: > 0 } && inner.Count != outline.Count)
        {
            throw new ArgumentException("The inner outline needs as many points as the outer one.", nameof(inner));
        }

        // Both outlines turn counter-clockwise from here on, point i of one still facing point i of the other.
        var flip = SignedArea(outline) < 0f;
        var outer = flip ? Reversed([.. outline]) : [.. outline];
        var builder = new MeshBuilder();
        if (inner is { Count: > 0 })
        {
            var hole = flip ? Reversed([.. inner]) : [.. inner];
            AddBand(builder, outer, hole, depth);
            AddWalls(builder, outer, depth, outward: true);
            AddWalls(builder, hole, depth, outward: false);
        }
        else
        {
            AddCaps(builder, outer, Triangulate(outer), depth);
            AddWalls(builder, outer, depth, outward: true);
        }

        return builder.ToMesh(name);
    }

    /// <summary>
    /// Splits a simple counter-clockwise polygon into triangles by clipping ears; each triple of
    /// indices is counter-clockwise too.
    /// </summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var left = Enumerable.Range(0, polygon.Count).ToList();
        var triangles = new List<int>((polygon.Count - 2) * 3);
        var guard = polygon.Count * polygon.Count;
        var i = 0;
        while (left.Count > 3 && guard-- > 0)
        {
            var count = left.Count;
            int a = left[(i + count - 1) % count], b = left[i % count], c = left[(i + 1) % count];
            if (IsEar(polygon, left, a, b, c))
            {
                triangles.AddRange([a, b, c]);
                left.RemoveAt(i % count);
            }
            else
            {
                i++;
            }
        }

        // A degenerate outline (points in a line) runs the guard out; what is left is fanned.
        for (var k = 1; k + 1 < left.Count; k++)
        {
            triangles.AddRange([left[0], left[k], left[k + 1]]);
        }

        return triangles;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> left, int a, int b, int c)
    {
        if (Cross(p[b] - p[a], p[c] - p[b]) <= 1e-9f)
        {
            return false;
        }

        foreach (var other in left)
        {
            if (other != a && other != b && other != c && p[other] != p[a] && p[other] != p[b] && p[other] != p[c]
                && Inside(p[other], p[a], p[b], p[c]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0f && Cross(c - b, q - b) >= 0f && Cross(a - c, q - c) >= 0f;

    private static void AddCaps(MeshBuilder builder, List<Vector2> points, List<int> triangles, float depth)
    {
        foreach (var (z, normal) in new[] { (-depth, -Vector3.UnitZ), (0f, Vector3.UnitZ) })
        {
            var first = builder.VertexCount;
            foreach (var point in points)
            {
                builder.AddVertex(new Vector3(point, z), normal, point + new Vector2(0.5f));
            }

            for (var t = 0; t < triangles.Count; t += 3)
            {
                int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
                Add(builder, [points[a], points[b], points[c]], [first + a, first + b, first + c], z, normal);
            }
        }
    }

    private static void AddBand(MeshBuilder builder, List<Vector2> outer, List<Vector2> inner, float depth)
    {
        foreach (var (z, normal) in new[] { (-depth, -Vector3.UnitZ), (0f, Vector3.UnitZ) })
        {
            var first = builder.VertexCount;
            for (var i = 0; i < outer.Count; i++)
            {
                builder.AddVertex(new Vector3(outer[i], z), normal, outer[i] + new Vector2(0.5f));
                builder.AddVertex(new Vector3(inner[i], z), normal, inner[i] + new Vector2(0.5f));
            }

            for (var i = 0; i < outer.Count; i++)
            {
                var j = (i + 1) % outer.Count;
                int o0 = first + (2 * i), i0 = o0 + 1, o1 = first + (2 * j), i1 = o1 + 1;
                Add(builder, [outer[i], inner[i], outer[j]], [o0, i0, o1], z, normal);
                Add(builder, [inner[i], inner[j], outer[j]], [i0, i1, o1], z, normal);
            }
        }
    }

    // One wall quad per edge with its own vertices, so the slab's rim has hard edges.
    private static void AddWalls(MeshBuilder builder, List<Vector2> points, float depth, bool outward)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var edge = b - a;
            if (edge.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Counter-clockwise points: the outside of an edge is on its right.
            var side = Vector2.Normalize(new Vector2(edge.Y, -edge.X)) * (outward ? 1f : -1f);
            builder.AddQuad(new Vector3(a, -depth), new Vector3(b, -depth), new Vector3(b, 0f), new Vector3(a, 0f), new Vector3(side, 0f), Color.White);
        }
    }

    // Winds the triangle so that its front is the side the normal points to.
    private static void Add(MeshBuilder builder, Vector2[] corners, int[] index, float z, Vector3 normal)
    {
        var a = new Vector3(corners[0], z);
        var face = Vector3.Cross(new Vector3(corners[1], z) - a, new Vector3(corners[2], z) - a);
        if (Vector3.Dot(face, normal) >= 0f)
        {
            builder.AddTriangle(index[0], index[1], index[2]);
        }
        else
        {
            builder.AddTriangle(index[0], index[2], index[1]);
        }
    }

    private static List<Vector2> Reversed(List<Vector2> points)
    {
        points.Reverse();
        return points;
    }

    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            sum += Cross(points[i], points[(i + 1) % points.Count]);
        }

        return sum / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
