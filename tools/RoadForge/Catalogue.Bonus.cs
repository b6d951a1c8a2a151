/*
 * Lays out the bonus pieces, each a shape followed by chained calls that check a distance against
 * the finished centre line and add elements there. Numbered later gives each piece its place in
 * this list as its id, counted from 0 apart from the roads, so inserting or reordering entries
 * shifts ids. Rows without X only have to keep 3 from either end, whereas a switcher also has to
 * stay 6 from other challenges.
 */
namespace RoadForge;

internal static partial class Catalogue
{
    // Bonus levels are a reward: wide, full of blocks of the runner's colour and gems, nothing to lose on.
    private static List<Piece> BonusPieces() =>
    [
        Bonus("A bonus piece: a wide straight, 40 long, full of blocks of the runner's colour.", Shape().Straight(40f))
            .Row(6f, "ooooo").Row(14f, "ooooo").Row(22f, "ooooo").Row(30f, "ooooo"),
        Bonus("A bonus S-bend 10 to the right over 40: rows of blocks to collect and a trail of gems down the middle.", Shape().SBend(10f, 40f))
            .Row(6f, "ooooo").Gems(10f, 4, 0f).Row(22f, "oo.oo").Row(30f, "ooooo").Row(37f, ".ooo."),
        Bonus("A bonus curve of 30 degrees to the right on a radius of 50: rows of blocks to collect and gems on the inside.", Shape().Turn(30f, 50f))
            .Row(5f, "ooooo").Gems(8f, 4, 2.8f).Row(12f, ".oooo").Row(19f, "ooooo"),
        Bonus("A bonus curve of 30 degrees to the left on a radius of 50: rows of blocks to collect and gems on the inside.", Shape().Turn(-30f, 50f))
            .Row(5f, "ooooo").Gems(8f, 4, -2.8f).Row(12f, "oooo.").Row(19f, "ooooo"),
        Bonus("A bonus rise of 3 and back down over 40: blocks to collect on both slopes and gems over the crest.", Shape().Straight(4f).Climb(16f, 3f).Climb(16f, -3f).Straight(4f))
            .Row(7f, "ooooo").Row(13f, "o.o.o").Gems(17f, 3, 0f).Row(27f, ".o.o.").Row(33f, "ooooo"),
        Bonus("A bonus straight, 44 long: a colour switcher, then rows in the new colour with gems between them.", Shape().Straight(44f))
            .Row(5f, "ooooo").Switcher(10f).Row(14f, "ooooo").Gems(17f, 3, -1.4f).Row(24f, "ooooo").Gems(27f, 3, 1.4f).Row(34f, "ooooo").Row(40f, "ooooo"),
    ];

    /// <summary>
    /// The bonus flag holds any row with an X to two free lanes side by side, o counting as free:
    /// "XX.oo" would pass and "XXoXX" would throw.
    /// </summary>
    private static Piece Bonus(string description, ShapeBuilder shape) =>
        new(bonus: true, difficulty: 0, firstLevel: 1, description, shape);
}
