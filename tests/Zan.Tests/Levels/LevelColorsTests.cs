/*
 * Checks which colours a level may use and how they are drawn at random, through `LevelCreator`
 * and `Factory.LevelColors`. Each test writes colour assets, publishes them and then draws, often
 * many times, to compare the set or the frequency of the results with what the assets allow. The
 * world's fixed seed keeps these statistical checks repeatable. Captured log lines show whether a
 * shortage of colours was reported.
 */
using Engine;

namespace Zan.Tests.Levels;

public sealed class LevelColorsTests : IDisposable
{
    private readonly LevelWorld world = new(seed: 7);
    private readonly LogCapture log = new();

    public LevelColorsTests()
    {
        world.UseOwnContent();
    }

    public void Dispose()
    {
        log.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The range includes `from` and excludes `to`: with 3 and 7, level 6 is in and level 7 is out.
    /// A `to` of -1 means no upper end, so level 5000 still counts.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 2, false)]
    [InlineData(3, 7, 3, true)]
    [InlineData(3, 7, 6, true)]
    [InlineData(3, 7, 7, false)]
    [InlineData(0, -1, 0, true)]
    [InlineData(0, -1, 1, true)]
    [InlineData(0, -1, 5000, true)]
    [InlineData(4, -1, 3, false)]
    public void A_colour_takes_part_from_its_first_level_up_to_but_not_in_its_last(int from, int to, int level, bool active)
    {
        world.Colors(ElementsColor.Purple, ElementsColor.Red, ElementsColor.Green, ElementsColor.Blue);
        world.ColorAsset(9, ElementsColor.Orange, from, to);
        world.Publish();

        // With at most five equally likely colours, 200 draws practically surely show each one, so
        // the set stands for the colours that can be drawn.
        var drawn = Enumerable.Range(0, 200).Select(_ => LevelCreator.ChoosePlayerColor(level)).ToHashSet();

        Assert.Equal(active, Factory.LevelColors.All.Single(c => c.elementsColor == ElementsColor.Orange).IsActiveAt(level));
        Assert.Equal(active, drawn.Contains(ElementsColor.Orange));
        Assert.Equal(active ? 5 : 4, drawn.Count);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    public void The_player_s_colour_is_a_concrete_colour_drawn_afresh_on_every_call(int level)
    {
        world.Colors(ElementsColor.Purple, ElementsColor.Red, ElementsColor.Green, ElementsColor.Blue, ElementsColor.Yellow);
        world.Publish();

        var drawn = Enumerable.Range(0, 60).Select(_ => LevelCreator.ChoosePlayerColor(level)).ToList();

        Assert.All(drawn, c => Assert.InRange(c, ElementsColor.Purple, ElementsColor.Yellow));
        // The level number must not fix the colour: a draw seeded by it would give the same value
        // sixty times.
        Assert.True(drawn.Distinct().Count() > 1);
    }

    /// <summary>
    /// The draw is over assets and not over distinct colours. Red has two of the five concrete
    /// assets and green one, so about 2000 against 1000 draws are expected, a ratio near 2.
    /// </summary>
    [Fact]
    public void A_colour_described_twice_is_drawn_twice_as_often()
    {
        world.Colors(ElementsColor.Purple, ElementsColor.Red, ElementsColor.Green, ElementsColor.Blue);
        world.ColorAsset(10, ElementsColor.Red);
        world.Publish();

        var drawn = Enumerable.Range(0, 5000).Select(_ => Factory.LevelColors.GetRandomElementColor(1)).ToList();
        var ratio = drawn.Count(c => c == ElementsColor.Red) / (double)drawn.Count(c => c == ElementsColor.Green);

        Assert.InRange(ratio, 1.7, 2.3);
    }

    /// <summary>
    /// Four colours are enough and three are not. The shortage is logged as exactly one error, and
    /// a colour that has an asset is still returned.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    [InlineData(1, true)]
    public void Three_colours_or_fewer_in_a_level_are_reported_and_the_draw_goes_on(int colors, bool reported)
    {
        // Takes consecutive enum values from `Purple` on, which lets the range check below use the
        // same arithmetic.
        world.Colors([.. Enumerable.Range(0, colors).Select(i => ElementsColor.Purple + i)]);
        world.Publish();

        var color = LevelCreator.ChoosePlayerColor(2);

        string[] expected = reported ? [Factory.LevelColors.TooFewColorsError] : [];
        Assert.InRange(color, ElementsColor.Purple, ElementsColor.Purple + (colors - 1));
        Assert.Equal(expected, log.Texts(LogLevel.Error));
    }

    /// <summary>
    /// The last colour is excluded even when it is missing from `used`, as the empty list shows.
    /// Comparing whole sets also proves that each remaining colour can come up.
    /// </summary>
    [Theory]
    [InlineData(new[] { ElementsColor.Red }, ElementsColor.Purple, new[] { ElementsColor.Green, ElementsColor.Blue, ElementsColor.Yellow })]
    [InlineData(new[] { ElementsColor.Red, ElementsColor.Green }, ElementsColor.Blue, new[] { ElementsColor.Purple, ElementsColor.Yellow })]
    [InlineData(new ElementsColor[0], ElementsColor.Yellow, new[] { ElementsColor.Purple, ElementsColor.Red, ElementsColor.Green, ElementsColor.Blue })]
    public void An_opposite_colour_is_neither_the_last_colour_nor_a_used_one(ElementsColor[] used, ElementsColor last, ElementsColor[] possible)
    {
        world.Colors(ElementsColor.Purple, ElementsColor.Red, ElementsColor.Green, ElementsColor.Blue, ElementsColor.Yellow);
        world.Publish();

        var drawn = Enumerable.Range(0, 200).Select(_ => LevelCreator.GetOppositeColor(used, last, 1)).ToHashSet();

        Assert.Equal(possible.Order(), drawn.Order());
    }

    /// <summary>
    /// Excluding both the used colours and the last one leaves nothing here. The used list is then
    /// given up, the last colour stays barred, and the log reports the shortage.
    /// </summary>
    [Fact]
    public void With_every_colour_used_an_opposite_colour_still_differs_from_the_last_one()
    {
        world.Colors(ElementsColor.Purple, ElementsColor.Red, ElementsColor.Green, ElementsColor.Blue);
        world.Publish();
        ElementsColor[] used = [ElementsColor.Red, ElementsColor.Green, ElementsColor.Blue];

        var color = LevelCreator.GetOppositeColor(used, ElementsColor.Purple, 1);

        Assert.NotEqual(ElementsColor.Purple, color);
        Assert.Contains(log.Texts(LogLevel.Error), e => e.Contains("too few colours", StringComparison.Ordinal));
    }
}
