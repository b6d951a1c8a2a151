/*
 * Checks the shipped level content against the rules the level builder leans on: colour assets,
 * file numbering, hand-made road lists, the catalogue asset and finished roads. The content tests
 * read the catalogues behind Factory directly, while the build test fills the shared
 * PlayInfo.level, lets LevelCreator make the pieces and then measures how they join. xUnit makes a
 * new instance for each test case, so every case has its own world and log capture. The tests that
 * instantiate or build something also assert on the captured log, so a problem that is only logged
 * still fails them.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumex;

namespace Zan.Tests.Levels;

public sealed class ShippedLevelContentTests : IDisposable
{
    private readonly LevelWorld world = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        // Goes in the reverse of the field order: the log was created after the world, so it is
        // released before it.
        log.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Every enum value except Random becomes its own case, so a colour added to the enum fails
    /// until it has exactly one asset.
    /// </summary>
    public static TheoryData<ElementsColor> LookedUpColors =>
        new(Enum.GetValues<ElementsColor>().Where(c => c != ElementsColor.Random));

    [Theory]
    [MemberData(nameof(LookedUpColors))]
    public void Every_colour_and_role_has_one_asset_with_its_own_material(ElementsColor color)
    {
        // Single fails on no match and on two, so it catches a duplicate asset as well as a
        // missing one.
        var asset = Assert.Single(Factory.LevelColors.All, c => c.elementsColor == color);

        Assert.Equal(color.ToString(), asset.obstacle!.Name);
        Assert.Equal(ShaderNames.Standard, asset.obstacle.ShaderName);
        // The count includes the asset itself, so 1 means that no other colour shares this
        // material.
        Assert.Equal(1, Factory.LevelColors.All.Count(c => c.obstacle == asset.obstacle));
        Assert.NotEqual(LevelColorsConfig.Unset, asset.colorSwitcherColor);
        Assert.NotEqual(LevelColorsConfig.Unset, asset.comboParticleColor);
        Assert.NotEqual(LevelColorsConfig.Unset, asset.colorSwitcherParticleColor);
        Assert.NotEqual(LevelColorsConfig.Unset, asset.skyBoxColor.fog);
        Assert.NotEqual(LevelColorsConfig.Unset, asset.skyBoxColor.start);
        Assert.NotEqual(LevelColorsConfig.Unset, asset.skyBoxColor.end);
        // The file's number must equal the enum's numeric value, so renumbering either the files
        // or the enum members breaks the pairing.
        Assert.Equal((int)color, ResourceFiles.FindAll(Factory.LevelColors.Folder, false).Single(f => f.path == asset.ResourcePath).Id);
    }

    [Fact]
    public void Every_level_has_at_least_four_colours_and_more_join_later()
    {
        Assert.All(Enumerable.Range(1, 60), level => Assert.True(Factory.LevelColors.ActiveColors(level).Count >= 4, $"level {level}"));
        Assert.True(Factory.LevelColors.ActiveColors(30).Count > Factory.LevelColors.ActiveColors(1).Count);
    }

    [Theory]
    [InlineData(Factory.Roads.Folder)]
    [InlineData(Factory.Roads.BonusFolder)]
    [InlineData(Factory.Levels.Folder)]
    public void Road_and_level_files_are_numbered_from_0_without_gaps_since_ids_are_positions(string folder)
    {
        // The order is kept as FindAll returns it and compared in sequence: 0, 1, 2 passes, while
        // 0, 2, 3 and 1, 0, 2 both fail.
        var ids = ResourceFiles.FindAll(folder, false).Select(f => f.Id).ToList();

        // Without this an empty folder would pass, because an empty range equals an empty list.
        Assert.NotEmpty(ids);
        Assert.Equal(Enumerable.Range(0, ids.Count), ids);
    }

    [Fact]
    public void Hand_made_levels_name_road_pieces_that_exist()
    {
        var levels = Factory.Levels.All;

        Assert.True(levels.Count >= 3);
        Assert.Empty(Factory.Levels.Get(0)!.roads);
        // Level 0 exists but names no roads, so the check starts at 1; with three levels the range
        // yields 1 and 2.
        Assert.All(Enumerable.Range(1, levels.Count - 1), level =>
        {
            var roads = Factory.Levels.Get(level)!.roads;
            Assert.NotEmpty(roads);
            // Both bounds are inclusive, hence the minus one: road ids are positions in
            // Factory.Roads.All.
            Assert.All(roads, id => Assert.InRange(id, 0, Factory.Roads.All.Count - 1));
        });
    }

    [Fact]
    public void The_catalogue_asset_has_every_sound_the_sky_the_thrown_surface_and_the_obstacle()
    {
        var s = Factory.Sounds;
        (string Slot, Engine.Audio.AudioClip? Clip)[] sounds =
        [
            (nameof(s.buttonClick), s.buttonClick),
            (nameof(s.start), s.start),
            (nameof(s.win), s.win),
            (nameof(s.lose), s.lose),
            (nameof(s.shoot), s.shoot),
            (nameof(s.combo), s.combo),
            (nameof(s.deathZone), s.deathZone),
            (nameof(s.obstacleCollect), s.obstacleCollect),
            (nameof(s.obstacleCollectCombo), s.obstacleCollectCombo),
            (nameof(s.wrongObstacleCollect), s.wrongObstacleCollect),
            (nameof(s.colorSwitcher), s.colorSwitcher),
            (nameof(s.upgrade), s.upgrade),
            (nameof(s.highscore), s.highscore),
            (nameof(s.newItemUnlock), s.newItemUnlock),
            (nameof(s.bonus), s.bonus),
            (nameof(s.gem), s.gem),
            (nameof(s.runStart), s.runStart),
            (nameof(s.unlockChest), s.unlockChest),
        ];

        // Each slot holds the clip of its own name, so no sound plays in another's place.
        Assert.All(sounds, sound => Assert.Equal(sound.Slot, Assert.IsType<Engine.Audio.AudioClip>(sound.Clip).Name));
        Assert.Equal(ShaderNames.SkyboxGradient, Factory.Instance.materials.skyMaterial!.ShaderName);
        Assert.InRange(Factory.Instance.shootPhysicMaterial!.Bounciness, 0.01f, 1f);
        var obstacle = Factory.Instance.obstaclePrefab!.Instantiate<Obstacle>();
        Assert.Equal(Obstacle.ObstaclesColor.OppositeColor, obstacle.obstacleColor);
        // Stricter than the build test below: a log line of any level fails here, not just a
        // warning or an error.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(17)]
    public void A_shipped_level_builds_into_one_joined_road_with_every_element_coloured(int number)
    {
        var info = PlayInfo.level;
        // CreatePieces is given only a parent transform, so the level number, colour and roads
        // have to be in PlayInfo.level before it is called.
        info.index = number;
        info.playerInitialColor = LevelCreator.ChoosePlayerColor(number);
        info.roads = LevelCreator.SelectRoads(number);

        var level = LevelCreator.CreatePieces(new GameObject("Playground").Transform);
        world.Host.RunFrames(1);

        // The chosen roads lie between a start piece and an end piece, so two roads make four
        // pieces.
        Assert.Equal(info.roads.Count + 2, level.Pieces.Count);
        Assert.Equal(level.Pieces, Road.all);
        for (var i = 1; i < level.Pieces.Count; i++)
        {
            // Distances on a spline count from its StartDistance, not from zero: one that starts
            // at 5 and is 20 long ends at 25.
            var before = level.Pieces[i - 1].spline!;
            var end = before.GetPoint(before.StartDistance + before.Length);
            var start = level.Pieces[i].spline!.GetPoint(level.Pieces[i].spline!.StartDistance);
            Assert.True(Vector3.Distance(end.position, start.position) < 1e-3f, $"piece {i} starts {Vector3.Distance(end.position, start.position)} away");
            // For unit vectors a dot product of 0.9999 is an angle of about 0.8 degrees, the
            // largest kink allowed at a joint.
            Assert.True(Vector3.Dot(end.forward, start.forward) > 0.9999f, $"piece {i} turns at its start");
        }

        var obstacles = level.Pieces.SelectMany(p => p.GetComponentsInChildren<Obstacle>()).ToList();
        Assert.NotEmpty(obstacles);
        Assert.All(obstacles, o =>
        {
            Assert.InRange(o.Color, ElementsColor.Purple, ElementsColor.Orange);
            // Same, not Equal: the block must use the catalogue's own material object, not a copy
            // with the same values.
            Assert.Same(Factory.LevelColors.GetObstacleColorByElementColor(o.Color), o.GetComponent<MeshRenderer>()!.SharedMaterial);
            Assert.NotNull(o.GetComponent<MeshRenderer>()!.Mesh);
        });
        // Every fifth level is a bonus level, so of these cases only 5 expects true.
        Assert.Equal(level.Bonus, number % 5 == 0);
        Assert.Empty(log.Texts(LogLevel.Error));
        Assert.Empty(log.Texts(LogLevel.Warning));
    }
}
