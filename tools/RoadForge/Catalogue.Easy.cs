namespace RoadForge;

internal static partial class Catalogue
{
    // From the first level: walls leave two lanes free, pits leave a second chance. Ids 0 to 3
    // are the first two hand-made levels' pieces.
    private static List<Piece> Easy() =>
    [
        Road(1, 1, "A gentle curve of 30 degrees to the left on a radius of 40: a wall on the left beside blocks to collect, gems, then the other way round.", Shape().Turn(-30f, 40f))
            .Row(5f, "XX.oo").Gems(9f, 3, -2.1f).Row(16f, "oo.XX"),
        Road(1, 1, "A straight, 30 long: blocks to collect, a wall with a gap, a colour switcher, blocks in the new colour and a second wall.", Shape().Straight(30f))
            .Row(5f, ".ooo.").Row(11f, "XXX.o").Switcher(17f).Row(21f, ".ooo.").Row(27f, "o.XXX"),
        Road(1, 1, "An S-bend 8 to the right over 30: gems along the middle, blocks to collect and a pit with a second chance on the right of its second bend that leaves the middle free.", Shape().SBend(8f, 30f))
            .Gems(4f, 3, 0f).Row(11f, "..oo.").Pits(24f, true, (2.2f, 2.6f)),
        Road(1, 1, "A curve of 45 degrees to the right on a radius of 30: blocks to collect on the inside, a wall on the outside and gems.", Shape().Turn(45f, 30f))
            .Row(6f, "..oo.").Row(13f, "XX.oo").Gems(17f, 2, 1.4f),
        Road(1, 1, "A straight, 36 long, that weaves: walls on alternate sides, each beside blocks to collect.", Shape().Straight(36f))
            .Row(6f, "XX.oo").Row(16f, "oo.XX").Row(26f, "XXoo.").Gems(29f, 2, 2.8f),
        Road(1, 1, "A gentle curve of 30 degrees to the right on a radius of 45: a colour switcher with blocks of the new colour after it, then a wall.", Shape().Turn(30f, 45f))
            .Row(5f, "..ooo").Switcher(11f).Row(15f, "ooooo").Row(20f, "XX.oo"),
        Road(1, 1, "An S-bend 8 to the left over 34: gems on the way in and a wall on the outside of each bend.", Shape().SBend(-8f, 34f))
            .Gems(4f, 3, 0f).Row(12f, "oo.XX").Row(25f, "XX.oo"),
        Road(1, 1, "A rise of 2.5 and back down over 36: blocks to collect on the way up, gems over the crest and a wall on the way down.", Shape().Straight(4f).Climb(14f, 2.5f).Climb(14f, -2.5f).Straight(4f))
            .Row(8f, ".ooo.").Gems(15f, 3, 0f).Row(26f, "XX.oo"),
    ];
}
