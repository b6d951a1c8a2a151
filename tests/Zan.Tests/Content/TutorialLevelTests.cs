using Zan.Tests.Levels;

namespace Zan.Tests.Content;

/// <summary>
/// The first three levels are made by hand to teach one thing each, gently, and last long enough
/// to learn it: the road between the start and the end piece takes about half a minute at the
/// runner's first speed, which with the start, the sprint and the throw makes a level of about
/// forty seconds.
/// </summary>
public sealed class TutorialLevelTests : IDisposable
{
    // The runner's speed with the first speed upgrade and no slow-down.
    private const float RunnerSpeed = 10f;

    private readonly LevelWorld world = new();
    private readonly PieceCatalogue catalogue = new();

    public void Dispose() => world.Dispose();

    // Level, whether it may have switchers, whether it may have pits, and what it must have.
    [Theory]
    [InlineData(1, false, false, "hint")]
    [InlineData(2, true, false, "switcher")]
    [InlineData(3, false, true, "pit")]
    public void A_first_level_teaches_one_thing_gently_for_about_forty_seconds(int level, bool switchers, bool pits, string teaches)
    {
        var pieces = Factory.Levels.Get(level)!.roads.Select(id => catalogue.Of(Factory.Roads.All[id % Factory.Roads.All.Count].path)).ToList();

        var seconds = pieces.Sum(p => p.Length) / RunnerSpeed;
        Assert.InRange(seconds, 24f, 38f);
        Assert.All(pieces, p => Assert.InRange(Factory.Roads.All.Single(f => f.path == p.Path).ids[1], 0, 1));
        Assert.All(pieces, p => Assert.True(switchers || p.Switchers.Length == 0, $"{p.Path} has a switcher"));
        Assert.All(pieces, p => Assert.True(pits || p.Pits.Length == 0, $"{p.Path} has a pit"));

        // Whatever a level teaches shows up early and every time: a hint on the first level, a
        // switcher that is always there, and pits that leave a second chance.
        var early = pieces.Take(2).ToList();
        switch (teaches)
        {
            case "hint":
                Assert.True(early.Sum(p => p.Hints) >= 2);
                break;
            case "switcher":
                Assert.Contains(early.SelectMany(p => p.Switchers), chance => chance >= 1f);
                break;
            case "pit":
                Assert.NotEmpty(early.SelectMany(p => p.Pits));
                Assert.All(pieces.SelectMany(p => p.Pits), Assert.True);
                break;
        }
    }

    [Fact]
    public void Hints_are_only_on_pieces_the_first_level_uses()
    {
        var firstLevel = Factory.Levels.Get(1)!.roads.Select(id => Factory.Roads.All[id].path).ToHashSet();

        Assert.All(Factory.Roads.All, entry => Assert.True(catalogue.Of(entry.path).Hints == 0 || firstLevel.Contains(entry.path), $"{entry.path} has a hint no one reads"));
    }
}
