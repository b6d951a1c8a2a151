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

        // Pieces that teach one thing each, for the first three levels: steering to blocks of
        // the runner's colour, passing the others, what a switcher does, and pits.
        Road(1, 1, "A straight, 36 long, to learn to steer: blocks of the runner's colour in the middle, on the left and on the right, and nothing else.", Shape().Straight(36f))
            .Hint(4f, "COLLECT YOUR COLOUR").Row(8f, ".ooo.").Row(16f, "ooo..").Row(24f, "..ooo").Gems(27f, 3, 0f).Row(33f, ".ooo."),
        Road(1, 1, "A straight, 38 long, to learn to pass other colours: walls of two blocks on one side and blocks to collect on the other.", Shape().Straight(38f))
            .Hint(4f, "AVOID OTHER COLOURS").Row(9f, "XX.oo").Row(17f, "oo.XX").Gems(20f, 2, 0f).Row(26f, "XX.oo").Row(34f, ".ooo."),
        Road(1, 1, "A gentle S-bend 6 to the right over 40: blocks to collect beside walls that swap sides with the bends.", Shape().SBend(6f, 40f))
            .Row(6f, "oo...").Row(14f, "XX.oo").Gems(18f, 3, 0f).Row(25f, "oo.XX").Row(34f, "..ooo"),
        Road(1, 1, "A straight, 40 long, to learn what a switcher does: blocks to collect, a colour switcher that is always there, then blocks of the new colour beside a wall.", Shape().Straight(40f))
            .Row(5f, ".ooo.").Switcher(13f, always: true).Row(19f, ".ooo.").Row(26f, "ooooo").Row(34f, "XX.oo"),
        Road(1, 1, "A gentle curve of 35 degrees to the left on a radius of 45: a colour switcher that is always there between blocks of the old colour and the new.", Shape().Turn(-35f, 45f))
            .Row(4f, "..ooo").Switcher(11f, always: true).Row(17f, "ooooo").Row(24f, "oo.XX"),
        Road(1, 1, "A straight, 40 long, to learn about pits: blocks that lead to the right past a pit with a second chance on the left, then to the left past one on the right.", Shape().Straight(40f))
            .Row(5f, "...oo").Pit(12f, -1.85f, secondChance: true).Row(19f, "...oo").Row(26f, "oo...").Pit(33f, 1.85f, secondChance: true),
        Road(1, 1, "A straight, 40 long: pits with a second chance on both sides and gems down the gap between them, then blocks that lead to the right past a pit on the left.", Shape().Straight(40f))
            .Row(5f, ".ooo.").Gems(9f, 3, 0f).Pits(15f, true, (-2.6f, 1.8f), (2.6f, 1.8f)).Row(23f, "...oo").Pit(30f, -1.85f, secondChance: true).Row(36f, "...oo"),
    ];
}
