namespace RoadForge;

internal static partial class Catalogue
{
    // From about level 10: gaps one lane wide, tight bends and pits that end the run.
    private static List<Piece> Hard() =>
    [
        Road(3, 10, "A straight, 42 long, slalom through gaps one lane wide, each a block of the runner's colour.", Shape().Straight(42f))
            .Row(5f, "XXoXX").Row(14f, "XoXXX").Row(23f, "XXXoX").Gems(27f, 3, 1.4f).Row(37f, "ooooo"),
        Road(3, 10, "A tight S-bend 12 to the right over 30: a pit without a second chance on the inside of each bend.", Shape().SBend(12f, 30f))
            .Row(4f, ".ooo.").Pits(9f, false, (2.35f, 2.3f)).Row(16f, "ooXoo").Pits(24f, false, (-2.35f, 2.3f)).Gems(27f, 2, 0f),
        Road(3, 12, "A tighter curve of 50 degrees to the right on a radius of 22: a wall, a colour switcher, blocks of the new colour and a wall after them.", Shape().Straight(6f).Turn(50f, 22f))
            .Row(5f, "XXXo.").Switcher(12f).Row(15f, "ooooo").Row(19f, ".oXXX"),
        Road(3, 13, "A tighter curve of 50 degrees to the left on a radius of 22: a wall on the inside, then a pit without a second chance on the outside beside gems.", Shape().Turn(-50f, 22f).Straight(6f))
            .Row(5f, "XX.oo").Gems(10f, 3, -1.4f).Pits(12f, false, (1.85f, 3.4f)).Row(19f, ".oXXX"),
        Road(3, 14, "A rise of 3.5 and back down over 44: walls on both slopes and pits with a second chance either side of a gap in the middle on the crest.", Shape().Straight(4f).Climb(18f, 3.5f).Climb(18f, -3.5f).Straight(4f))
            .Row(9f, "XXoo.").Gems(19f, 3, 0f).Pits(22f, true, (-2.35f, 2.3f), (2.35f, 2.3f)).Row(31f, ".ooXX").Row(39f, "XX.oo"),
        Road(3, 16, "A straight, 40 long, with two colour switchers, each followed by blocks of the new colour and a wall.", Shape().Straight(40f))
            .Switcher(5f).Row(9f, "ooooo").Row(13f, "XXXoo").Switcher(21f).Row(25f, "ooooo").Row(29f, "ooXXX").Row(36f, "XoX.X"),
        Road(3, 18, "A chicane: tight turns right, left and right again on a radius of 20, with pits without a second chance on the inside of the turns.", Shape().Turn(35f, 20f).Turn(-70f, 20f).Turn(35f, 20f))
            .Pits(8f, false, (2f, 3f)).Row(16f, "..oXX").Pits(25f, false, (-2f, 3f)).Row(32f, "oo.XX").Gems(37f, 2, -1.4f).Pits(42f, false, (2f, 3f)),
        Road(3, 20, "A straight, 44 long: pits without a second chance on both sides with gems down the gap, walls with gaps one lane wide, then a last pit.", Shape().Straight(44f))
            .Pits(7f, false, (-2.35f, 2.3f), (2.35f, 2.3f)).Gems(4f, 4, 0f).Row(13f, "XXoXX").Pits(21f, false, (-2.35f, 2.3f), (2.35f, 2.3f)).Row(28f, "XoXXX").Pits(35f, false, (1.85f, 3.4f)).Row(41f, "XXoo."),
    ];
}
