/*
 * Checks `LevelCreator.SelectRoads`, which returns the road ids of a level, either from a
 * hand-made level file or generated from the difficulty curves. Tests publish small sets of road
 * templates, set the curves through `UseCurves` and compare the ids with values worked out by
 * hand. Many sets have one template per difficulty, so that an id reveals the difficulty that was
 * asked for. The last test covers `IndexedList`, the cycling list whose stepping explains the
 * order of the generated ids.
 */
using Engine;

namespace Zan.Tests.Levels;

public sealed class SelectRoadsTests : IDisposable
{
    private readonly LevelWorld world = new();

    public SelectRoadsTests()
    {
        world.UseOwnContent();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Generation depends on the level number and not on the shared generator's state, so a
    /// repeated call gives equal ids in a new list. The length rises by 0.25 a level: level 3 gives
    /// 4.5, rounded to the even 4, and level 7 gives 5.5, rounded to 6.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(20)]
    [InlineData(41)]
    public void Two_calls_for_a_level_give_equal_lists(int level)
    {
        world.Roads("Road_0_1_1", "Road_1_1_1", "Road_2_2_1", "Road_3_2_1", "Road_4_3_1", "Road_5_3_1", "Road_6_0_1");
        world.Publish();
        UseCurves(length: Curve.Linear(1f, 4f, 41f, 14f), all: Curve.Linear(0f, 0f, 1f, 1f), each: Curve.Linear(0f, 0f, 1f, 1f));

        var first = LevelCreator.SelectRoads(level);
        var second = LevelCreator.SelectRoads(level);

        Assert.Equal(first, second);
        Assert.NotSame(first, second);
        Assert.Equal((int)MathF.Round(GameConfig.Difficulty.levelLength.Evaluate(level), MidpointRounding.ToEven), first.Count);
        Assert.All(first, id => Assert.InRange(id, 0, 6));
    }

    [Fact]
    public void A_hand_made_level_gives_a_copy_of_its_list()
    {
        world.Roads("Road_0_1_1", "Road_1_1_1");
        // Levels are read by position, so an empty file 0 is needed to put `Level_1` at position
        // 1.
        world.LevelFile(0);
        world.LevelFile(1, 1, 0, 1, 1);
        world.Publish();
        // The curve asks for 6 pieces while the file lists 4; the file wins.
        UseCurves(length: Curve.Constant(6f));

        var roads = LevelCreator.SelectRoads(1);
        // Changing the returned list must not reach the catalogue's cached level, or each later
        // start of the level would see the extra id.
        roads.Add(99);

        Assert.Equal([1, 0, 1, 1], LevelCreator.SelectRoads(1));
        Assert.Equal([1, 0, 1, 1], Factory.Levels.Get(1)!.roads);
    }

    [Theory]
    [InlineData(2, true)] // its file holds an empty list
    [InlineData(3, false)] // no file at all
    public void A_level_without_a_hand_made_list_is_generated(int level, bool hasFile)
    {
        world.Roads("Road_0_1_1", "Road_1_1_1", "Road_2_1_1", "Road_3_0_1");
        world.Publish();
        UseCurves(length: Curve.Constant(7f));
        // Taken before any level file exists, as the generated list to compare with afterwards.
        var generated = LevelCreator.SelectRoads(level);

        // Files 0 and 1 fill the positions before `Level_2`. With three files, level 3 would wrap
        // to position 0, so it must be recognised as missing by its number.
        world.LevelFile(0);
        world.LevelFile(1, 0);
        world.LevelFile(2);
        world.Publish();
        LevelWorld.ForgetCatalogue();

        Assert.Equal(hasFile, Factory.Levels.Exist(level));
        Assert.Equal(7, generated.Count);
        Assert.Equal(generated, LevelCreator.SelectRoads(level));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(3.49f, 3)]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-2f, 0)]
    public void The_length_curve_gives_the_number_of_pieces_halves_to_even(float length, int count)
    {
        // With a single template for any difficulty each id is 0, so the lists can differ in
        // length alone.
        world.Roads("Road_0_0_1");
        world.Publish();
        UseCurves(length: Curve.Constant(length));

        Assert.Equal(Enumerable.Repeat(0, count), LevelCreator.SelectRoads(5));
    }

    /// <summary>
    /// One template per difficulty, so a piece's id tells its difficulty; every piece asks for the
    /// hardest difficulty of the level (0.99 of it, cut toward zero, plus one).
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.2f, 1)] // 1.4
    [InlineData(0.25f, 2)] // 1.5 goes to the even 2
    [InlineData(0.75f, 2)] // 2.5 goes to the even 2
    [InlineData(0.8f, 3)] // 2.6
    [InlineData(1f, 3)]
    public void The_overall_curve_gives_the_hardest_difficulty_halves_to_even(float overall, int hardest)
    {
        world.Roads("Road_0_1_1", "Road_1_2_1", "Road_2_3_1");
        world.Publish();
        // The hardest difficulty is 1 + 2 × overall, rounded. For a hardest of 3, each piece gets
        // trunc(0.99 × 3) + 1 = 3, which is id 2.
        UseCurves(length: Curve.Constant(3f), all: Curve.Constant(overall), each: Curve.Constant(0.99f));

        Assert.Equal([hardest - 1, hardest - 1, hardest - 1], LevelCreator.SelectRoads(4));
    }

    [Fact]
    public void The_difficulty_pattern_repeats_every_period_while_the_length_follows_the_level()
    {
        world.Roads("Road_0_1_1", "Road_1_2_1", "Road_2_3_1");
        world.Publish();

        // Hardest 3 at the start of the period, 1 at its middle.
        UseCurves(length: Curve.Linear(0f, 0f, 40f, 40f), all: Curve.Linear(0f, 1f, 0.5f, 0f), each: Curve.Constant(0.99f));
        // The place in the period is the level modulo 10, divided by 10. Levels 10 and 20 fall on
        // 0, where the hardest difficulty is 3 (id 2); level 15 falls on 0.5, where it is 1 (id
        // 0). The lengths 10, 20 and 15 come from the level itself.
        GameConfig.Difficulty.numberOfLevels = 10;

        Assert.Equal(Enumerable.Repeat(2, 10), LevelCreator.SelectRoads(10));
        Assert.Equal(Enumerable.Repeat(2, 20), LevelCreator.SelectRoads(20));
        Assert.Equal(Enumerable.Repeat(0, 15), LevelCreator.SelectRoads(15));
    }

    /// <summary>Along the level the pieces climb from difficulty 1 to the hardest, as the curve of one level says.</summary>
    [Fact]
    public void The_curve_of_one_level_sets_each_piece_s_share_of_the_hardest_difficulty()
    {
        world.Roads("Road_0_1_1", "Road_1_2_1", "Road_2_3_1");
        world.Publish();
        UseCurves(length: Curve.Constant(4f), all: Curve.Constant(1f), each: Curve.Linear(0f, 0f, 1f, 1f));

        // t = 1/4 … 1: trunc(3t) + 1 is 1, 2, 3 and 4, which is kept at 3.
        Assert.Equal([0, 1, 2, 2], LevelCreator.SelectRoads(2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_difficulty_of_one_template_gives_it_every_time_and_of_two_alternates_from_the_second_shuffled(int level)
    {
        world.Roads("Road_0_1_1", "Road_1_1_1", "Road_2_2_1");
        world.Publish();

        // Difficulty 1 throughout: its list is the generator's first shuffle; of two items one draw.
        UseCurves(length: Curve.Constant(5f), all: Curve.Constant(0f));
        var shuffled = new[] { 0, 1 };
        // Repeats the generator's shuffle: a `Random` seeded with the level picks which item is
        // swapped with the last. The test relies on this being the first draw, so another draw
        // placed ahead of it in `SelectRoads` would change the expected ids.
        var k = new Random(level).Next(2);
        (shuffled[k], shuffled[1]) = (shuffled[1], shuffled[k]);
        // Starts with the second shuffled item because the list steps before it reads.
        Assert.Equal([shuffled[1], shuffled[0], shuffled[1], shuffled[0], shuffled[1]], LevelCreator.SelectRoads(level));

        // Difficulty 2 throughout: one template.
        UseCurves(length: Curve.Constant(5f), all: Curve.Constant(0.5f), each: Curve.Constant(0.99f));
        Assert.Equal([2, 2, 2, 2, 2], LevelCreator.SelectRoads(level));
    }

    [Fact]
    public void Within_a_difficulty_every_piece_comes_once_before_any_comes_again()
    {
        world.Roads("Road_0_1_1", "Road_1_1_1", "Road_2_1_1", "Road_3_1_1", "Road_4_1_1");
        world.Publish();
        UseCurves(length: Curve.Constant(10f), all: Curve.Constant(0f));

        var roads = LevelCreator.SelectRoads(8);

        Assert.Equal([0, 1, 2, 3, 4], roads.Take(5).Order());
        // The second round repeats the order of the first; the list is not shuffled again when it
        // wraps.
        Assert.Equal(roads.Take(5), roads.Skip(5));
    }

    /// <summary>
    /// Each piece asks for difficulty 3. At level 5 templates 0 and 1 qualify, and from level 6
    /// template 2 joins them; six pieces are enough to go through all the candidates.
    /// </summary>
    [Fact]
    public void Templates_of_difficulty_0_serve_every_difficulty_and_later_templates_wait_for_their_level()
    {
        world.Roads("Road_0_0_1", "Road_1_3_1", "Road_2_3_6");
        world.Publish();
        UseCurves(length: Curve.Constant(6f), all: Curve.Constant(1f), each: Curve.Constant(0.99f));

        Assert.Equal([0, 1], LevelCreator.SelectRoads(5).Distinct().Order());
        Assert.Equal([0, 1, 2], LevelCreator.SelectRoads(6).Distinct().Order());
    }

    /// <summary>
    /// The index starts at 0 and moves on before reading, so 5, 6, 7 begins with 6 and the first
    /// item comes last in the round.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, new[] { 5, 5, 5 })]
    [InlineData(new[] { 5, 6 }, new[] { 6, 5, 6, 5 })]
    [InlineData(new[] { 5, 6, 7 }, new[] { 6, 7, 5, 6, 7 })]
    public void An_indexed_list_steps_before_it_reads_and_wraps_round(int[] items, int[] expected)
    {
        var list = new LevelCreator.IndexedList(items);

        Assert.Equal(expected, expected.Select(_ => list.Next()));
        // The index itself is not wrapped: after five reads of three items it is 5, and wrapping
        // happens when an item is looked up.
        Assert.Equal(expected.Length, list.index);
    }

    /// <summary>
    /// Curves left out are constant 0, which gives a hardest difficulty of 1 and so difficulty 1
    /// for each piece. The curves are written into the shared `GameConfig`, which `LevelWorld`
    /// resets around each test.
    /// </summary>
    private static void UseCurves(Curve length, Curve? all = null, Curve? each = null)
    {
        var difficulty = GameConfig.Difficulty;
        difficulty.levelLength = length;
        difficulty.curveAllLevels = all ?? Curve.Constant(0f);
        difficulty.curveEachLevel = each ?? Curve.Constant(0f);
    }
}
