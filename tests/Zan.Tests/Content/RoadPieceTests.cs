using System.Numerics;
using Engine;
using Zan.Tests.Levels;
using Zan.Tests.World;

namespace Zan.Tests.Content;

/// <summary>
/// The shipped road pieces as a catalogue: the bonus folder's pieces join the road like the
/// others (the normal folder and the fixed pieces are checked with the road's own tests), and
/// no difficulty is a single shape over and over.
/// </summary>
public sealed class RoadPieceTests : IDisposable
{
    private readonly LevelWorld world = new();
    private readonly PieceCatalogue catalogue = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> BonusPieces => new(ContentLoadingTests.Files("Game/Roads/Bonus_Levels"));

    [Theory]
    [MemberData(nameof(BonusPieces))]
    public void A_bonus_piece_starts_at_its_origin_facing_forward(string path)
    {
        var road = Resources.Load<Template>(path)!.Instantiate<Road>();
        world.Host.RunFrames(1);

        var start = road.spline!.GetPoint(road.spline.StartDistance);
        Near.Equal(Vector3.Zero, start.position);
        Near.Equal(Vector3.UnitZ, start.forward);
        Near.Equal(Vector3.UnitY, start.upward);
        Assert.True(road.width > 0f);
    }

    // Difficulty (0 for the bonus folder) and the fewest different shapes it offers.
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 5)]
    [InlineData(3, 5)]
    [InlineData(0, 4)]
    public void The_pieces_of_a_difficulty_come_in_several_shapes(int difficulty, int fewestShapes)
    {
        var entries = difficulty == 0
            ? Factory.Roads.AllBounce
            : Factory.Roads.All.Where(f => f.ids.Count >= 3 && f.ids[1] == difficulty).ToList();

        var shapes = entries.Select(f => catalogue.Of(f.path).Shape).Distinct().Count();

        Assert.True(entries.Count >= fewestShapes, $"difficulty {difficulty} has {entries.Count} pieces");
        Assert.True(shapes >= fewestShapes, $"difficulty {difficulty} has {shapes} shapes among {entries.Count} pieces");
    }

    [Fact]
    public void Every_piece_leaves_room_for_its_other_colour_groups_from_its_first_level()
    {
        Assert.All(Factory.Roads.All.Concat(Factory.Roads.AllBounce), entry =>
        {
            var piece = catalogue.Of(entry.path);
            var firstLevel = entry.ids.Count >= 3 ? Math.Max(1, entry.ids[2]) : 1;
            var colors = Factory.LevelColors.ActiveColors(firstLevel).Distinct().Count();
            Assert.True(piece.OppositeGroups < colors, $"{entry.path}: {piece.OppositeGroups} groups, {colors} colours at level {firstLevel}");
            Assert.True(piece.Obstacles > 0, $"{entry.path} has nothing to collect or avoid");
        });
    }
}
