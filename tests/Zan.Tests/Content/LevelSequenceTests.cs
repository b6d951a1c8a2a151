/*
 * Checks the roads LevelCreator selects and builds for levels 1 to 200. The first theory only
 * selects: it resolves each road id through Factory.Roads and compares the piece's facts from
 * PieceCatalogue with the level's colours. The second builds chosen levels twice through Construct
 * and compares the results. Construct works on the static PlayInfo.level and Road state, so it has
 * to clear one road away before the next is built.
 */
using System.Numerics;
using Engine;
using Zan.Tests.Levels;

namespace Zan.Tests.Content;

/// <summary>
/// The road sequences of the shipped content, over the first two hundred levels: never empty,
/// every piece there to build and allowed at the level, every other-colour group on a piece able
/// to get a colour of its own, and the same road on every construction of a level.
/// </summary>
public sealed class LevelSequenceTests : IDisposable
{
    private readonly LevelWorld world = new();
    private readonly LogCapture log = new();
    private readonly PieceCatalogue catalogue = new();

    public void Dispose()
    {
        log.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Both ends are inclusive and each range starts one past the previous, so every level from 1
    /// to 200 is checked once.
    /// </summary>
    public static TheoryData<int, int> LevelRanges => new()
    {
        { 1, 20 },
        { 21, 60 },
        { 61, 120 },
        { 121, 200 },
    };

    [Theory]
    [MemberData(nameof(LevelRanges))]
    public void Every_level_gets_a_buildable_road_whose_groups_can_all_be_coloured(int first, int last)
    {
        for (var level = first; level <= last; level++)
        {
            var roads = LevelCreator.SelectRoads(level);
            var bonus = LevelCreator.IsBonusLevel(level);
            // A level file counts as hand-made only if it lists roads; its pieces may then appear
            // before their own first level.
            var handMade = Factory.Levels.Exist(level) && Factory.Levels.Get(level)!.roads.Count > 0;
            var colors = Factory.LevelColors.ActiveColors(level).Distinct().Count();

            Assert.True(roads.Count > 0, $"level {level} has no pieces");
            foreach (var id in roads)
            {
                var template = Factory.Roads.GetByIndex(id, bonus);
                Assert.True(template != null, $"level {level}: road {id} does not load");
                // Single also requires that exactly one entry of the list has this path.
                var entry = (bonus ? Factory.Roads.AllBounce : Factory.Roads.All).Single(f => f.path == template.ResourcePath);
                Assert.True(handMade || bonus || entry.ids[2] <= level, $"level {level}: {entry.path} is for level {entry.ids[2]} on");
                var piece = catalogue.Of(entry.path);
                // Strictly fewer, because one colour is the runner's own: with three colours a
                // piece may hold at most two other-colour groups.
                Assert.True(piece.OppositeGroups < colors, $"level {level}: {entry.path} has {piece.OppositeGroups} groups for {colors} colours");
            }
        }

        Assert.Empty(log.Texts(LogLevel.Error));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(40)]
    [InlineData(137)]
    public void Two_constructions_of_a_level_lay_the_same_road(int level)
    {
        var first = Construct(level);
        var second = Construct(level);

        Assert.Equal(first.Names, second.Names);
        Assert.Equal(first.Length, second.Length, 3);
        // Equal counts are required first, so the loop can index both arrays.
        Assert.Equal(first.Ends.Length, second.Ends.Length);
        for (var i = 0; i < first.Ends.Length; i++)
        {
            Assert.True(Vector3.Distance(first.Ends[i], second.Ends[i]) < 1e-3f, $"piece {i} ends elsewhere");
        }

        Assert.Empty(log.Texts(LogLevel.Error));
    }

    /// <summary>
    /// Fills in the level's index, colour and roads before CreatePieces, which is handed only the
    /// parent transform. Names, length and end points are copied out while the pieces still exist.
    /// </summary>
    private (string[] Names, float Length, Vector3[] Ends) Construct(int level)
    {
        var info = PlayInfo.level;
        info.index = level;
        info.playerInitialColor = LevelCreator.ChoosePlayerColor(level);
        info.roads = LevelCreator.SelectRoads(level);
        var playground = new GameObject("Playground");
        var pieces = LevelCreator.CreatePieces(playground.Transform).Pieces;
        world.Host.RunFrames(1);

        var result = (
            pieces.Select(p => p.Name).ToArray(),
            Road.TotalLength,
            pieces.Select(p => p.spline!.GetPoint(p.spline.StartDistance + p.spline.Length).position).ToArray());
        // The frame after Destroy lets the removal take effect. Road.all must be empty before
        // returning, or leftover pieces would mix with the next construction.
        GameObject.Destroy(playground);
        world.Host.RunFrames(1);
        Assert.Empty(Road.all);
        return result;
    }
}
