/*
 * Runs the content catalogue `Factory` against a content folder that each test fills itself. A
 * test writes templates or assets through `LevelWorld`, calls `Publish` so the new files are
 * indexed and the resource cache is read afresh, then asks `Factory` for lists, lookups or scene
 * copies. `Publish` leaves the catalogue's own cached lists alone, so a list that has already been
 * filled shows later files after `ForgetCatalogue`. `LogCapture` collects the errors that some
 * failing lookups are expected to report.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan.Tests.Levels;

public sealed class FactoryTests : IDisposable
{
    private readonly LevelWorld world = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so each one starts with a folder that holds no
    /// roads, levels, colours or praise lists.
    /// </summary>
    public FactoryTests()
    {
        world.UseOwnContent();
    }

    public void Dispose()
    {
        log.Dispose();
        world.Dispose();
    }

    /// <summary>What a cached list reads, and how to add one more file to its folder.</summary>
    public static TheoryData<string> CachedLists => new(["Roads.All", "Roads.AllBounce", "Levels.All", "LevelColors.All", "Encouragements.All"]);

    /// <summary>
    /// An empty answer must not be cached, or a list first asked for too early would stay empty for
    /// the rest of the run. Once a list holds something it is kept, so the count goes 0, 1, 1 and
    /// reaches 2 when the catalogue is forgotten.
    /// </summary>
    [Theory]
    [MemberData(nameof(CachedLists))]
    public void A_folder_list_is_asked_again_while_empty_and_kept_once_it_holds_something(string list)
    {
        Assert.Equal(0, Count(list));

        AddFile(list, 0);
        world.Publish();
        Assert.Equal(1, Count(list));

        AddFile(list, 1);
        world.Publish();
        // The second file is published by now; the count stays at 1 because the catalogue still
        // holds its cached list.
        Assert.Equal(1, Count(list));

        LevelWorld.ForgetCatalogue();
        Assert.Equal(2, Count(list));
    }

    /// <summary>
    /// The filtered query goes past the cached list: after the second publish `All` still counts 2
    /// templates while the query already finds the third.
    /// </summary>
    [Fact]
    public void Road_templates_by_difficulty_and_level_are_asked_anew_every_time()
    {
        world.Roads("Road_0_1_1", "Road_1_0_3");
        world.Publish();
        Assert.Equal(2, Factory.Roads.All.Count);
        // `Road_1_0_3` fits any difficulty but starts at level 3, so at level 2 it is left out.
        // The query for level 3 further down lets it in.
        Assert.Equal([0], Factory.Roads.GetAllByDifficultyAndLevel(1, 2).Select(f => f.Id));

        world.Roads("Road_2_1_1");
        world.Publish();

        Assert.Equal(2, Factory.Roads.All.Count);
        Assert.Equal([0, 2], Factory.Roads.GetAllByDifficultyAndLevel(1, 2).Select(f => f.Id));
        Assert.Equal([0, 1, 2], Factory.Roads.GetAllByDifficultyAndLevel(1, 3).Select(f => f.Id));
    }

    /// <summary>
    /// A road's file name reads as id, difficulty, first level, with difficulty 0 fitting any. For
    /// difficulty 1 at level 5 that gives 0 and 1, then 3, which starts at level 5, and 4 as the
    /// wildcard. `Road_5_1` has no third number: it appears in none of these results, yet it counts
    /// among the six in `All`.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 0, 1, 4 })]
    [InlineData(1, 5, new[] { 0, 1, 3, 4 })]
    [InlineData(2, 1, new[] { 2, 4 })]
    [InlineData(3, 9, new[] { 4 })]
    [InlineData(3, 0, new int[0])]
    public void Templates_count_for_their_own_difficulty_or_any_from_their_first_level(int difficulty, int level, int[] ids)
    {
        world.Roads("Road_0_1_1", "Road_1_1_1", "Road_2_2_1", "Road_3_1_5", "Road_4_0_1", "Road_5_1");
        world.Publish();

        Assert.Equal(ids, Factory.Roads.GetAllByDifficultyAndLevel(difficulty, level).Select(f => f.Id));
        Assert.Equal(6, Factory.Roads.All.Count);
    }

    /// <summary>
    /// The id is taken modulo the number of templates in the chosen folder: 7 of 3 gives position
    /// 1, and bonus id 3 of 2 gives position 1. A negative id wraps from the end, so -1 gives
    /// position 2; the plain C# remainder would be -1 and index nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Road_0_0_1")]
    [InlineData(2, false, "Road_2_0_1")]
    [InlineData(3, false, "Road_0_0_1")]
    [InlineData(7, false, "Road_1_0_1")]
    [InlineData(-1, false, "Road_2_0_1")]
    [InlineData(0, true, "Bonus_0_0_1")]
    [InlineData(3, true, "Bonus_1_0_1")]
    public void A_road_id_is_a_position_that_wraps_round_its_folder(int id, bool bonus, string name)
    {
        world.Roads("Road_0_0_1", "Road_1_0_1", "Road_2_0_1");
        world.RoadTemplate(Factory.Roads.BonusFolder, "Bonus_0_0_1");
        world.RoadTemplate(Factory.Roads.BonusFolder, "Bonus_1_0_1");
        world.Publish();
        var parent = new GameObject("Playground").Transform;

        var piece = Factory.Roads.CreateByIndex(parent, id, bonus);

        // The lookup and the copy must settle on the same template, so both names are checked
        // against the expected one.
        Assert.Equal(name, Factory.Roads.GetByIndex(id, bonus)!.Name);
        Assert.Equal(name, piece!.Name);
        Assert.Same(parent, piece.Transform.Parent);
    }

    /// <summary>
    /// The name comes from the template's JSON ("Begin") and not from its file ("Start").
    /// </summary>
    [Fact]
    public void Copies_keep_their_template_s_name_and_local_placement_under_the_parent()
    {
        world.Write("Game/Roads/Static/Start.json", """
            { "name": "Begin", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2, "components": [ { "type": "Road" } ] }
            """);
        world.Publish();
        var parent = new GameObject("Playground");
        // The parent is moved off the origin to tell local from world placement. Were the
        // template's position kept as a world position, the local x would come out as 1 - 10 = -9
        // instead of 1.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);

        var start = Factory.Roads.CreateStart(parent.Transform)!;

        Assert.Equal("Begin", start.Name);
        Assert.Same(parent.Transform, start.Transform.Parent);
        Near(new Vector3(1f, 2f, 3f), start.Transform.LocalPosition);
        Near(new Vector3(0f, 90f, 0f), start.Transform.LocalEulerAngles);
        Near(new Vector3(2f), start.Transform.LocalScale);
    }

    /// <summary>
    /// Two failures are covered: `End` loads but has no `Road` component, while the other templates
    /// have no file. Both give null, except for the player, whose creation throws.
    /// </summary>
    [Fact]
    public void A_template_that_does_not_load_or_lacks_its_component_gives_nothing()
    {
        world.Write("Game/Roads/Static/End.json", """{ "name": "End" }""");
        world.Publish();
        var parent = new GameObject("Playground").Transform;

        Assert.Null(Factory.Roads.CreateStart(parent));
        Assert.Null(Factory.Roads.CreateEnd(parent));
        Assert.Null(Factory.Roads.CreateEndScore(parent));
        Assert.Null(Factory.Roads.CreateEndScoreBonus(parent));
        Assert.Null(Factory.Roads.CreateByIndex(parent, 0, bounceLevel: false));
        Assert.Null(Factory.Keys.Create(parent));
        Assert.Null(Factory.Gems.Create(parent));
        Assert.Null(Factory.Encouragements.Create(parent));
        Assert.Throws<InvalidOperationException>(() => Factory.Players.Create(parent));

        // A copy that turns out to lack its component must not stay behind as a child of the
        // parent.
        Assert.Equal(0, parent.ChildCount);
        Assert.Contains(log.Texts(LogLevel.Error), e => e.Contains("'Game/Roads/Static/End' has no Road", StringComparison.Ordinal));
    }

    /// <summary>
    /// `LayerProbe` stores the layer it sees in `Awake`. Looking at the finished gem alone would
    /// also pass if the layer were set after waking, when components had already read the wrong
    /// one.
    /// </summary>
    [Fact]
    public void A_gem_is_on_the_gem_layer_before_it_wakes()
    {
        world.Write("Game/Prefabs/Gem.json", """
            { "name": "Gem", "position": [0, 1, 0], "components": [ { "type": "Zan.Tests.Levels.LayerProbe" } ] }
            """);
        world.Publish();
        var parent = new GameObject("Spawner").Transform;

        var gem = Factory.Gems.Create(parent)!;

        // The level world names the game's layers; the template itself names none.
        Assert.Equal(PhysicsLayer.Gem, gem.Layer);
        Assert.Equal(PhysicsLayer.Gem, gem.GetComponent<LayerProbe>()!.layerOnAwake);
        Assert.Same(parent, gem.Transform.Parent);
        Near(Vector3.UnitY, gem.Transform.LocalPosition);
        // "Spawner" is the one root left, so the gem has not been left at the top of the scene.
        Assert.Single(GameObject.Roots);
    }

    /// <summary>
    /// `Exist` goes by the number in the file name, `Get` by position modulo the count. Level 2
    /// therefore exists but reads position 2, which is `Level_7`, while 4 and 7 both wrap to
    /// position 1, `Level_2`.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Level_0")]
    [InlineData(2, true, "Level_7")]
    [InlineData(4, false, "Level_2")]
    [InlineData(7, true, "Level_2")]
    public void Levels_exist_by_number_and_are_read_by_position(int level, bool exists, string read)
    {
        // Files 0, 2 and 7 sit at positions 0, 1 and 2: shipped levels are numbered without gaps.
        world.LevelFile(0, 0);
        world.LevelFile(2, 2);
        world.LevelFile(7, 7);
        world.Publish();

        Assert.Equal(exists, Factory.Levels.Exist(level));
        Assert.Equal(read, Factory.Levels.Get(level)!.Name);
    }

    [Fact]
    public void Only_numbered_files_count_so_the_text_template_beside_the_text_lists_is_not_one()
    {
        world.Write("Game/Encouragements/UIEncouragementText.json", """{ "name": "UIEncouragementText" }""");
        // Written before number 2 so that the order of the list is seen to come from the number
        // and not from the time of writing.
        world.Write("Game/Encouragements/Praise_4.json", """{ "texts": ["Later"] }""");
        world.Write("Game/Encouragements/Praise_2.json", """{ "texts": ["Wow", "Yes"] }""");
        world.Publish();
        var parent = new GameObject("Canvas").Transform;

        Assert.Equal(["Praise_2", "Praise_4"], Factory.Encouragements.All.Select(f => f.name));
        Assert.Equal(["Wow", "Yes"], Factory.Encouragements.Get()!.texts);
        // Forty draws make it next to impossible to miss one of the two texts. "Later" must not
        // turn up, as the draw reads the same list that `Get` returns.
        Assert.Equal(["Wow", "Yes"], Enumerable.Range(0, 40).Select(_ => Factory.Encouragements.GetRandomText()).Distinct().Order());
        Assert.Equal("UIEncouragementText", Factory.Encouragements.Create(parent)!.Name);
    }

    [Fact]
    public void No_praise_list_gives_an_empty_text()
    {
        Assert.Null(Factory.Encouragements.Get());
        Assert.Equal(string.Empty, Factory.Encouragements.GetRandomText());
    }

    /// <summary>
    /// The second red asset has no obstacle material and another switcher colour, so a lookup that
    /// picked it would fail the comparisons below.
    /// </summary>
    [Fact]
    public void Colour_lookups_read_the_first_asset_of_a_colour_and_show_magenta_without_one()
    {
        world.Colors(ElementsColor.Red);
        world.Write("Game/LevelColors/Color_8_Red.json", """{ "elementsColor": "Red", "colorSwitcherColor": "#00FF00" }""");
        world.Publish();

        var red = Factory.LevelColors.All.First(c => c.elementsColor == ElementsColor.Red);
        // Two role assets, the red one from `Colors` and the extra red one.
        Assert.Equal(4, Factory.LevelColors.All.Count);
        Assert.Same(red.obstacle, Factory.LevelColors.GetObstacleColorByElementColor(ElementsColor.Red));
        Assert.Same(red.obstacle, Factory.LevelColors.GetHeroColorByElementColor(ElementsColor.Red));
        Assert.Equal(red.colorSwitcherColor, Factory.LevelColors.GetColorSwithcerColorByElementColor(ElementsColor.Red));
        Assert.Equal("Red", red.obstacle!.Name);

        // No asset describes blue: the material lookup gives null, the colour lookups give
        // `Unset`, and the error log names the colour.
        Assert.Null(Factory.LevelColors.GetObstacleColorByElementColor(ElementsColor.Blue));
        Assert.Equal(LevelColorsConfig.Unset, Factory.LevelColors.GetColorSwithcerColorByElementColor(ElementsColor.Blue));
        Assert.Equal(LevelColorsConfig.Unset, Factory.LevelColors.GetComboParticleColorByElementColor(ElementsColor.Blue));
        Assert.Equal(LevelColorsConfig.Unset, Factory.LevelColors.GetColorSwithcerParticleColorByElementColor(ElementsColor.Blue));
        Assert.Equal(LevelColorsConfig.Unset, Factory.LevelColors.GetSkyColorByElementColor(ElementsColor.Blue).fog);
        Assert.Contains(log.Texts(LogLevel.Error), e => e.Contains("describes Blue", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compares by distance, since angles and positions pass through float arithmetic and may not
    /// come back exact.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The last arm takes any name not listed above it. A new entry in `CachedLists` needs its own
    /// arm here and in `AddFile`, or its case would quietly test the praise lists instead.
    /// </summary>
    private static int Count(string list) => list switch
    {
        "Roads.All" => Factory.Roads.All.Count,
        "Roads.AllBounce" => Factory.Roads.AllBounce.Count,
        "Levels.All" => Factory.Levels.All.Count,
        "LevelColors.All" => Factory.LevelColors.All.Count,
        _ => Factory.Encouragements.All.Count,
    };

    private void AddFile(string list, int id)
    {
        switch (list)
        {
            case "Roads.All":
                world.RoadTemplate(Factory.Roads.Folder, $"Road_{id}_0_1");
                break;
            case "Roads.AllBounce":
                world.RoadTemplate(Factory.Roads.BonusFolder, $"Bonus_{id}_0_1");
                break;
            case "Levels.All":
                world.LevelFile(id, 1);
                break;
            case "LevelColors.All":
                // The colour moves along with the id, so the two files describe different colours
                // and get different materials.
                world.ColorAsset(id + 3, ElementsColor.Purple + id);
                break;
            default:
                world.Write($"Game/Encouragements/Praise_{id}.json", """{ "texts": ["Go"] }""");
                break;
        }
    }
}
