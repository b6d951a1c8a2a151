namespace RoadForge;

internal static partial class Catalogue
{
    // From about level 4: tighter bends, walls of three blocks, pits that still leave a second chance.
    private static List<Piece> Medium() =>
    [
        Road(2, 4, "A straight, 40 long, slalom: walls of three blocks on alternating sides beside blocks to collect, gems on the way out.", Shape().Straight(40f))
            .Row(6f, "XXXoo").Row(15f, "ooXXX").Row(24f, "XXoo.").Gems(28f, 3, 2.1f).Row(35f, "..ooo"),
        Road(2, 4, "A tighter curve of 45 degrees to the left on a radius of 24: blocks to collect, a wall on the inside and gems.", Shape().Turn(-45f, 24f))
            .Row(5f, "ooo..").Row(11f, "XX.oo").Gems(14f, 2, 1.4f),
        Road(2, 5, "An S-bend 10 to the right over 36: a wall, a colour switcher between the bends, blocks of the new colour and a wall after them.", Shape().SBend(10f, 36f))
            .Row(6f, "oo.XX").Switcher(16f).Row(20f, "ooooo").Row(26f, "XX.oo").Row(33f, ".o.o."),
        Road(2, 6, "A curve of 45 degrees to the right on a radius of 26: a wall, then a pit with a second chance on the outside and gems along the inside.", Shape().Turn(45f, 26f))
            .Row(5f, "oo.XX").Gems(9f, 3, 2.1f).Pit(12f, -1.85f, secondChance: true).Row(17f, "..ooo"),
        Road(2, 6, "A rise of 3 and back down over 40: walls on both slopes and a colour switcher on the crest.", Shape().Straight(4f).Climb(16f, 3f).Climb(16f, -3f).Straight(4f))
            .Row(8f, "XX.oo").Switcher(20f).Row(24f, "ooooo").Row(30f, "oo.XX").Gems(34f, 2, 0f),
        Road(2, 7, "A tight S-bend 12 to the left over 34: gems on the racing line and walls on the outside of both bends.", Shape().SBend(-12f, 34f))
            .Gems(4f, 3, -1.4f).Row(12f, "oo.XX").Row(24f, "XX.oo").Row(31f, ".ooo."),
        Road(2, 8, "A straight, 38 long: a pit with a second chance on the left beside gems, a colour switcher, then blocks of the new colour and a wall.", Shape().Straight(38f))
            .Row(5f, ".ooo.").Gems(10f, 3, 1.8f).Pit(11f, -1.85f, secondChance: true).Switcher(19f).Row(23f, "ooooo").Row(30f, "XXXo."),
        Road(2, 8, "A gentle curve of 40 degrees to the left on a radius of 40: three walls that swap sides.", Shape().Turn(-40f, 40f))
            .Row(6f, "XXoo.").Row(14f, ".ooXX").Row(22f, "XX.o."),
    ];
}
