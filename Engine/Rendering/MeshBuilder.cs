using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for code that builds meshes at run time (roads, ramps, primitives)
/// and keeps the clockwise-front rule in one place.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uv = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];
    private bool anyColor;

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => vertices.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord) =>
        AddVertex(position, normal, texCoord, Color.White, false);

    /// <summary>Adds a coloured vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord, Color color) =>
        AddVertex(position, normal, texCoord, color, true);

    /// <summary>Adds a triangle whose corners run clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Adds a four-cornered face given clockwise from its bottom-left seen from its front.</summary>
    public void AddQuad(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>
    /// Adds a flat four-cornered face through <paramref name="a"/>, <paramref name="b"/>, <paramref name="c"/>,
    /// <paramref name="d"/> (in order around its edge, either way round) whose front faces
    /// <paramref name="normal"/>. Handy for generated geometry where working out the winding by hand is error-prone.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f)
        {
            (b, d) = (d, b);
        }

        var n = Vector3.Normalize(normal);
        var ia = AddVertex(a, n, new Vector2(0f, 0f), color, true);
        var ib = AddVertex(b, n, new Vector2(0f, 1f), color, true);
        var ic = AddVertex(c, n, new Vector2(1f, 1f), color, true);
        var id = AddVertex(d, n, new Vector2(1f, 0f), color, true);
        AddQuad(ia, ib, ic, id);
    }

    /// <summary>
    /// Adds a flat rectangle centred on <paramref name="centre"/> facing <paramref name="normal"/>,
    /// <paramref name="width"/> across and <paramref name="height"/> along <paramref name="up"/>.
    /// </summary>
    public void AddFace(Vector3 centre, Vector3 normal, Vector3 up, float width, float height, Color? color = null)
    {
        // Left-handed: for a viewer looking along -normal with this up, right is up × forward.
        var right = Vector3.Cross(up, -normal) * (width * 0.5f);
        var halfUp = up * (height * 0.5f);
        var c = color ?? Color.White;
        var tinted = color is not null;
        var bl = AddVertex(centre - right - halfUp, normal, new Vector2(0f, 0f), c, tinted);
        var tl = AddVertex(centre - right + halfUp, normal, new Vector2(0f, 1f), c, tinted);
        var tr = AddVertex(centre + right + halfUp, normal, new Vector2(1f, 1f), c, tinted);
        var br = AddVertex(centre + right - halfUp, normal, new Vector2(1f, 0f), c, tinted);
        AddQuad(bl, tl, tr, br);
    }

    /// <summary>Makes a mesh with bounds filled in; vertex colours are kept only if any vertex had one.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Uv = [.. uv],
            Colors = anyColor ? [.. colors] : null,
            Triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord, Color color, bool tinted)
    {
        vertices.Add(position);
        normals.Add(normal);
        uv.Add(texCoord);
        colors.Add(color);
        anyColor |= tinted;
        return vertices.Count - 1;
    }
}
