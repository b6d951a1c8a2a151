using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Coloured, textured quads that a <see cref="MeshGraphic"/> builds in its own space (pivot
/// origin, canvas units). The lists are kept between rebuilds, so rebuilding a mesh of the same
/// size allocates nothing.
/// </summary>
public sealed class UiMesh
{
    private readonly List<Vector2> positions = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];

    /// <summary>Corners of the triangles, three per triangle, in the graphic's own space.</summary>
    public IReadOnlyList<Vector2> Positions => positions;

    /// <summary>Texture coordinates of the corners (v = 0 at the image's top).</summary>
    public IReadOnlyList<Vector2> Uvs => uvs;

    /// <summary>Colours of the corners, multiplied with the graphic's draw colour.</summary>
    public IReadOnlyList<Color> Colors => colors;

    /// <summary>The number of quads.</summary>
    public int QuadCount => positions.Count / 6;

    /// <summary>Empties the mesh, keeping its room.</summary>
    public void Clear()
    {
        positions.Clear();
        uvs.Clear();
        colors.Clear();
    }

    /// <summary>
    /// Adds a quad of half-size <paramref name="halfSize"/> around <paramref name="center"/>,
    /// turned by <paramref name="angle"/> radians (anticlockwise in the y-up space), showing the
    /// part <paramref name="uv"/> of the texture, in one colour.
    /// </summary>
    public void AddQuad(Vector2 center, Vector2 halfSize, float angle, Color color, Rect uv)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var bl = center + Turn(-halfSize.X, -halfSize.Y, sin, cos);
        var tl = center + Turn(-halfSize.X, halfSize.Y, sin, cos);
        var tr = center + Turn(halfSize.X, halfSize.Y, sin, cos);
        var br = center + Turn(halfSize.X, -halfSize.Y, sin, cos);
        var uvBl = new Vector2(uv.x, uv.YMax);
        var uvTl = new Vector2(uv.x, uv.y);
        var uvTr = new Vector2(uv.XMax, uv.y);
        var uvBr = new Vector2(uv.XMax, uv.YMax);
        Corner(bl, uvBl, color);
        Corner(tl, uvTl, color);
        Corner(tr, uvTr, color);
        Corner(bl, uvBl, color);
        Corner(tr, uvTr, color);
        Corner(br, uvBr, color);
    }

    private static Vector2 Turn(float x, float y, float sin, float cos) => new((x * cos) - (y * sin), (x * sin) + (y * cos));

    private void Corner(Vector2 position, Vector2 uv, Color color)
    {
        positions.Add(position);
        uvs.Add(uv);
        colors.Add(color);
    }
}
