/*
 * Checks how `LevelCreator.CreatePieces` turns the level record in `PlayInfo.level` into joined
 * road pieces. The constructor writes a common set of templates but does not publish them; each
 * test adds or removes files, calls `Publish`, fills in the record and only then builds. The
 * results are read from the returned level and from the shared list `Road.all`.
 */
using Engine;
using Zan.Tests.World;

namespace Zan.Tests.Levels;

public sealed class LevelPiecesTests : IDisposable
{
    private readonly LevelWorld world = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// Road and bonus templates carry different names, so a piece's name tells which folder it came
    /// from.
    /// </summary>
    public LevelPiecesTests()
    {
        world.UseOwnContent();
        world.Colors(ElementsColor.Purple, ElementsColor.Red, ElementsColor.Green, ElementsColor.Blue);
        world.RoadTemplate("Game/Roads/Static/", "Start");
        world.RoadTemplate("Game/Roads/Static/", "End");
        world.Roads("Road_0_1_1", "Road_1_1_1", "Road_2_1_1");
        world.RoadTemplate(Factory.Roads.BonusFolder, "Bonus_0_0_1");
        world.RoadTemplate(Factory.Roads.BonusFolder, "Bonus_1_0_1");
    }

    public void Dispose()
    {
        log.Dispose();
        world.Dispose();
    }

    [Fact]
    public void A_level_is_its_start_piece_its_road_pieces_in_order_and_its_end_piece_all_joined()
    {
        world.Publish();
        PlayInfo.level.index = 3;
        // Template 2 appears twice, so the same template must yield two separate pieces, in the
        // order of this list.
        PlayInfo.level.roads = [2, 0, 2, 1];
        var playground = new GameObject("Playground").Transform;

        var level = LevelCreator.CreatePieces(playground);

        Assert.Equal(["Start", "Road_2_1_1", "Road_0_1_1", "Road_2_1_1", "Road_1_1_1", "End"], level.Pieces.Select(p => p.Name));
        // The shared road list must hold the same pieces in the same order as the returned level.
        Assert.Equal(level.Pieces, Road.all);
        Assert.Equal((level.Pieces[0], level.Pieces[^1], false), (level.Start, level.End, level.Bonus));
        Assert.All(level.Pieces, p => Assert.Same(playground, p.Transform.Parent));
        for (var i = 1; i < level.Pieces.Count; i++)
        {
            // Each template's spline is 10 long and straight along z, so piece i starts where the
            // i pieces before it end: the end piece, number 5, starts at 50.
            Near.Equal(10f * i, level.Pieces[i].spline!.StartDistance);
            Near.Equal(new System.Numerics.Vector3(0f, 0f, 10f * i), level.Pieces[i].Transform.Position);
        }

        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// A length of zero or below gives an empty list of roads, not an error, and the start and end
    /// pieces are placed all the same.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_level_whose_length_curve_gives_nothing_is_the_start_and_the_end(float length)
    {
        world.Publish();
        GameConfig.Difficulty.levelLength = Curve.Constant(length);
        PlayInfo.level.index = 4;
        PlayInfo.level.roads = LevelCreator.SelectRoads(4);

        var level = LevelCreator.CreatePieces(new GameObject("Playground").Transform);

        Assert.Empty(PlayInfo.level.roads);
        Assert.Equal(["Start", "End"], level.Pieces.Select(p => p.Name));
    }

    /// <summary>
    /// A level is a bonus level when its number divides evenly by the interval: 10 by 5 and 6 by 3
    /// are, 6 by 5 is not. An interval of 0 turns bonus levels off and must not lead to a division
    /// by zero. The same ids 0 and 1 are read from either folder.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false, "Road_0_1_1", "Road_1_1_1")]
    [InlineData(5, 5, true, "Bonus_0_0_1", "Bonus_1_0_1")]
    [InlineData(6, 5, false, "Road_0_1_1", "Road_1_1_1")]
    [InlineData(10, 5, true, "Bonus_0_0_1", "Bonus_1_0_1")]
    [InlineData(6, 3, true, "Bonus_0_0_1", "Bonus_1_0_1")]
    [InlineData(5, 0, false, "Road_0_1_1", "Road_1_1_1")]
    public void Bonus_levels_take_their_middle_pieces_from_the_bonus_folder(int number, int interval, bool bonus, string first, string second)
    {
        world.Publish();
        GameConfig.Gameplay.bonusLevelInterval = interval;
        PlayInfo.level.index = number;
        PlayInfo.level.roads = [0, 1];

        var level = LevelCreator.CreatePieces(new GameObject("Playground").Transform);

        Assert.Equal(bonus, level.Bonus);
        Assert.Equal(bonus, LevelCreator.IsBonusLevel(number));
        Assert.Equal(["Start", first, second, "End"], level.Pieces.Select(p => p.Name));
    }

    [Fact]
    public void A_missing_piece_is_left_out_and_the_rest_still_joins()
    {
        // A bonus level without any bonus template.
        Directory.Delete(Path.Combine(world.ContentPath, "Game/Roads/Bonus_Levels"), recursive: true);
        // Publishing after the deletion drops the bonus templates from the index as well.
        world.Publish();
        GameConfig.Gameplay.bonusLevelInterval = 5;
        PlayInfo.level.index = 5;
        PlayInfo.level.roads = [0];

        var level = LevelCreator.CreatePieces(new GameObject("Playground").Transform);

        // The road id finds no template, so its piece is skipped and neither the level nor
        // `Road.all` gets a null entry.
        Assert.Equal(["Start", "End"], level.Pieces.Select(p => p.Name));
        Assert.Equal(level.Pieces, Road.all);
        Assert.Contains(log.Texts(LogLevel.Error), e => e.Contains("No road template for id 0", StringComparison.Ordinal));
    }

    /// <summary>
    /// "Collect" asks for the same colour as the player and must take the blue set in the level
    /// record. "Block" names no colour role and must end up with some other concrete colour.
    /// </summary>
    [Fact]
    public void The_pieces_elements_are_coloured_from_the_level_s_first_colour()
    {
        world.RoadTemplate(Factory.Roads.Folder, "Road_3_1_1",
            """{ "name": "Collect", "components": [ { "type": "MeshRenderer" }, { "type": "Obstacle", "obstacleColor": "SameColor" } ] }""",
            """{ "name": "Wall", "children": [ { "name": "Block", "components": [ { "type": "MeshRenderer" }, { "type": "Obstacle" } ] } ] }""");
        world.Publish();
        PlayInfo.level.index = 2;
        PlayInfo.level.playerInitialColor = ElementsColor.Blue;
        PlayInfo.level.roads = [3];

        var level = LevelCreator.CreatePieces(new GameObject("Playground").Transform);

        // Obstacles come in hierarchy order: 0 is "Collect", 1 is the "Block" nested under "Wall".
        var obstacles = level.Pieces[1].GetComponentsInChildren<Obstacle>();
        Assert.Equal(ElementsColor.Blue, obstacles[0].Color);
        Assert.NotEqual(ElementsColor.Blue, obstacles[1].Color);
        Assert.InRange(obstacles[1].Color, ElementsColor.Purple, ElementsColor.Orange);
    }
}
