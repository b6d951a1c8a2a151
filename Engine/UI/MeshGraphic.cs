namespace Engine.UI;

/// <summary>
/// A graphic whose shape is a mesh of coloured quads that a derived class builds (particles, say).
/// The mesh is rebuilt only after <see cref="SetVerticesDirty"/>; the draw command and its vertex
/// lists are kept and refilled, so a graphic redrawn with the same number of quads allocates
/// nothing.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly UiMesh mesh = new();
    private readonly List<UiVertex> screenVertices = [];
    private readonly List<Color> screenColors = [];
    private UiDrawCommand? command;
    private bool dirty = true;

    /// <summary>Image file the quads show (relative to the program's folder), or null for a flat colour.</summary>
    public string? texture;

    /// <summary>The mesh as last built.</summary>
    public UiMesh Mesh
    {
        get
        {
            RebuildIfDirty();
            return mesh;
        }
    }

    /// <summary>Asks for the mesh to be built again before it is next drawn or read.</summary>
    public void SetVerticesDirty() => dirty = true;

    /// <summary>Fills <paramref name="mesh"/>, already emptied, in the graphic's own space.</summary>
    protected abstract void OnPopulateMesh(UiMesh mesh);

    internal override void Populate(List<UiDrawCommand> commands, Color drawColor)
    {
        RebuildIfDirty();
        if (mesh.Positions.Count == 0)
        {
            return;
        }

        var toScreen = ToScreenMatrix();
        screenVertices.Clear();
        screenColors.Clear();
        var positions = mesh.Positions;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (var i = 0; i < positions.Count; i++)
        {
            screenVertices.Add(new UiVertex(System.Numerics.Vector2.Transform(positions[i], toScreen), uvs[i]));
            screenColors.Add(colors[i]);
        }

        command ??= new UiDrawCommand(UiDrawKind.Triangles, this) { Vertices = screenVertices, VertexColors = screenColors };
        command.Color = drawColor;
        command.Texture = texture;
        commands.Add(command);
    }

    private void RebuildIfDirty()
    {
        if (!dirty)
        {
            return;
        }

        dirty = false;
        mesh.Clear();
        OnPopulateMesh(mesh);
    }
}
