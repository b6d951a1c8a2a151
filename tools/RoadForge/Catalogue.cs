namespace RoadForge;

/// <summary>
/// Every road piece the game ships, in id order. Hand-made levels name pieces by id, so a piece
/// keeps its place; new ones go at the end of their difficulty's block and the ids after it move.
/// </summary>
internal static partial class Catalogue
{
    public static List<Piece> Roads() => Numbered([.. Easy(), .. Medium(), .. Hard()]);

    public static List<Piece> Bonus() => Numbered(BonusPieces());

    private static List<Piece> Numbered(List<Piece> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i].Id = i;
            pieces[i].CheckPath();
        }

        return pieces;
    }

    private static Piece Road(int difficulty, int firstLevel, string description, ShapeBuilder shape) =>
        new(bonus: false, difficulty, firstLevel, description, shape);

    private static ShapeBuilder Shape() => new();
}
