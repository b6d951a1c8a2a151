using System.Text.Json.Nodes;

namespace RoadForge;

/// <summary>
/// One road piece as it is written to a template: its shape, what it asks of the player and the
/// numbers level construction reads from its name.
/// </summary>
internal sealed partial class Piece
{
    private readonly List<JsonObject> elements = [];
    private readonly List<(float Distance, string What)> challenges = [];
    private int wallGroups;

    public Piece(bool bonus, int difficulty, int firstLevel, string description, ShapeBuilder shape)
    {
        Bonus = bonus;
        Difficulty = difficulty;
        FirstLevel = firstLevel;
        Description = description;
        Points = shape.Points;
        Line = new CenterLine(Points);
    }

    public bool Bonus { get; }

    /// <summary>1 to 3, or 0 for any difficulty.</summary>
    public int Difficulty { get; }

    /// <summary>The first level that may use the piece.</summary>
    public int FirstLevel { get; }

    public string Description { get; }

    public IReadOnlyList<ControlPoint> Points { get; }

    public CenterLine Line { get; }

    /// <summary>The piece's position in its folder; level construction and hand-made levels name pieces by it.</summary>
    public int Id { get; set; }

    public string Name => $"{(Bonus ? "Bonus" : "Road")}_{Id}_{Difficulty}_{FirstLevel}";

    /// <summary>The runner's sideways range; bonus pieces are wider, as the start and end pieces are not.</summary>
    public float RoadWidth => Bonus ? 9f : 7f;

    public float MeshWidth => RoadWidth + 1f;

    public string Material => Bonus ? "Game/Materials/RoadEnds" : "Game/Materials/Road";

    /// <summary>Rows of quads: about one every two units, as the hand-made pieces had.</summary>
    public int Resolution => Math.Max(8, (int)MathF.Round(Line.Length / 2f));

    public IReadOnlyList<JsonObject> Elements => elements;
}
