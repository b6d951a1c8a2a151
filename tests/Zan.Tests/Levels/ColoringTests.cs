/*
 * Checks how obstacles and colour switchers get their colours when a level is built. The
 * constructor publishes a palette of five colours and makes the runner green. Most tests build
 * road pieces with the helpers at the end, run LevelCreator.SetupElements over them and compare
 * the colours, with each switcher that stays changing the runner's colour for what follows. The
 * rest call Setup on a single switcher or obstacle. Random draws are seeded where a test needs
 * them repeatable.
 */
using Engine;
using Engine.Rendering;
using Zan.Tests.World;

namespace Zan.Tests.Levels;

public sealed class ColoringTests : IDisposable
{
    /// <summary>
    /// With the runner green, four of these are left for obstacles that must differ from it.
    /// </summary>
    private static readonly ElementsColor[] Five =
        [ElementsColor.Purple, ElementsColor.Red, ElementsColor.Green, ElementsColor.Blue, ElementsColor.Yellow];

    private readonly LevelWorld world = new();
    private readonly LogCapture log = new();

    public ColoringTests()
    {
        world.UseOwnContent();
        // The palette is filled before it is published, and the tests read it back through
        // Factory.LevelColors.
        world.Colors(Five);
        world.Publish();
        // This is the colour in effect at the start of the first piece, until a switcher changes
        // it.
        PlayInfo.level.playerInitialColor = ElementsColor.Green;
    }

    public void Dispose()
    {
        // The log capture was created last and is released first.
        log.Dispose();
        world.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Obstacles_of_the_other_role_under_one_parent_share_a_colour_across_a_switcher(int seed)
    {
        GameRandom.Seed(seed);
        var piece = RoadScene.Straight("Piece", 30f);
        var group = Group(piece, "Wall");
        var before = AddObstacle(group, Obstacle.ObstaclesColor.OppositeColor);
        var switcher = AddSwitcher(group, chance: 1f);
        var after = AddObstacle(group, Obstacle.ObstaclesColor.OppositeColor);

        LevelCreator.SetupElements([piece], 1);

        Assert.NotEqual(ElementsColor.Green, switcher.Color);
        Assert.NotEqual(ElementsColor.Green, before.Color);
        Assert.Equal(before.Color, after.Color);
        // ComboColor follows the runner rather than the obstacle: green before the switcher and
        // the switcher's colour after it, although both blocks wear the same colour.
        Assert.Equal(ElementsColor.Green, before.ComboColor);
        Assert.Equal(switcher.Color, after.ComboColor);
        Assert.Contains(before.Color, Five);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Obstacles_of_the_same_role_take_the_colour_in_effect_at_their_place(float chance, bool switched)
    {
        var piece = RoadScene.Straight("Piece", 30f);
        var first = AddObstacle(piece.Transform, Obstacle.ObstaclesColor.SameColor);
        var switcher = AddSwitcher(piece.Transform, chance);
        var second = AddObstacle(Group(piece, "Row"), Obstacle.ObstaclesColor.SameColor);
        // The second piece has no switcher, so its obstacle shows that the colour in effect
        // carries over from one piece to the next.
        var next = RoadScene.Straight("Next", 30f);
        var third = AddObstacle(next.Transform, Obstacle.ObstaclesColor.SameColor);

        LevelCreator.SetupElements([piece, next], 1);

        // With chance 0 the switcher is turned off, and green stays in effect to the end.
        var after = switched ? switcher.Color : ElementsColor.Green;
        Assert.Equal(switched, switcher.GameObject.ActiveSelf);
        Assert.Equal(switched, after != ElementsColor.Green);
        Assert.Equal((ElementsColor.Green, ElementsColor.Green), (first.Color, first.ComboColor));
        Assert.Equal((after, after), (second.Color, second.ComboColor));
        Assert.Equal((after, after), (third.Color, third.ComboColor));
        Assert.Same(Factory.LevelColors.GetObstacleColorByElementColor(after), Renderer(third).SharedMaterial);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_group_of_a_piece_gets_its_own_colour_unlike_the_runner_s_where_it_begins(int seed)
    {
        GameRandom.Seed(seed);
        var piece = RoadScene.Straight("Piece", 30f);
        var groups = new List<Obstacle[]>();
        var runner = new List<ElementsColor>();
        var switchers = new List<ColorSwitcher>();
        for (var i = 0; i < 3; i++)
        {
            var group = Group(piece, "Wall " + i);
            groups.Add([AddObstacle(group, Obstacle.ObstaclesColor.OppositeColor), AddObstacle(group, Obstacle.ObstaclesColor.OppositeColor)]);
            // The switcher hangs on the piece, after the group and not inside it, so group 1
            // begins under the colour of switcher 0 and group 2 under that of switcher 1.
            switchers.Add(AddSwitcher(piece.Transform, chance: 1f));
        }

        LevelCreator.SetupElements([piece], 1);

        var colors = groups.Select(g => g[0].Color).ToList();
        Assert.All(groups, g => Assert.Equal(g[0].Color, g[1].Color));
        // Groups of one piece may not repeat a colour, even though the runner's colour changes
        // between them.
        Assert.Equal(3, colors.Distinct().Count());
        Assert.NotEqual(ElementsColor.Green, colors[0]);
        Assert.NotEqual(switchers[0].Color, colors[1]);
        Assert.NotEqual(switchers[1].Color, colors[2]);
    }

    [Fact]
    public void A_new_piece_may_use_the_colours_of_the_piece_before_again()
    {
        var pieces = new List<Road>();
        var colors = new HashSet<ElementsColor>();
        // Forty pieces of three groups give 120 obstacles, enough for all four allowed colours to
        // turn up.
        for (var i = 0; i < 40; i++)
        {
            var piece = RoadScene.Straight("Piece " + i, 10f);
            AddObstacle(Group(piece, "Wall A"), Obstacle.ObstaclesColor.OppositeColor);
            AddObstacle(Group(piece, "Wall B"), Obstacle.ObstaclesColor.OppositeColor);
            AddObstacle(Group(piece, "Wall C"), Obstacle.ObstaclesColor.OppositeColor);
            pieces.Add(piece);
        }

        LevelCreator.SetupElements(pieces, 1);

        // Three groups a piece out of the four colours other than the runner's: with the used
        // colours kept across pieces the second piece would run out.
        var all = pieces.SelectMany(p => p.GetComponentsInChildren<Obstacle>()).Select(o => o.Color).ToList();
        Assert.Equal(4, all.Distinct().Count());
        Assert.DoesNotContain(ElementsColor.Green, all);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.0001f, true)]
    [InlineData(-0.0001f, false)]
    public void A_switcher_whose_draw_equals_its_chance_stays(float offset, bool stays)
    {
        // The first seeding only reveals the number that the switcher will draw; the second
        // rewinds the generator so that Setup gets the same one. This works only while building
        // the scene draws nothing and the chance is the first draw in Setup.
        GameRandom.Seed(11);
        var draw = GameRandom.Value;
        GameRandom.Seed(11);
        var piece = RoadScene.Straight("Piece", 30f);
        // The chance is set at the draw or a hair to either side. An equal chance keeps the
        // switcher, so the comparison includes the limit.
        var switcher = AddSwitcher(piece.Transform, draw + offset);

        var color = switcher.Setup(ElementsColor.Green);

        Assert.Equal(stays, switcher.GameObject.ActiveSelf);
        // A switcher that goes away answers null, which tells the caller that the colour in effect
        // has not changed.
        Assert.Equal(stays, color.HasValue);
        if (stays)
        {
            Assert.NotEqual(ElementsColor.Green, color);
            Assert.Equal(color, switcher.Color);
        }
    }

    [Fact]
    public void A_switcher_shows_its_colour_on_its_own_material_and_its_particles()
    {
        var shared = new Material { Name = "Pad" };
        var piece = RoadScene.Straight("Piece", 30f);
        var switcher = AddSwitcher(piece.Transform, chance: 1f);
        // Both switchers start on one material, so tinting it directly would recolour the other
        // switcher too.
        Renderer(switcher).SharedMaterial = shared;
        var other = AddSwitcher(piece.Transform, chance: 1f);
        Renderer(other).SharedMaterial = shared;
        var sparks = new GameObject("Sparks", switcher.Transform).AddComponent<ParticleSystem>();
        // The particles are switched off beforehand, so the colour has to reach inactive children
        // as well.
        sparks.GameObject.SetActive(false);

        var color = switcher.Setup(ElementsColor.Green)!.Value;

        var expected = Factory.LevelColors.GetColorSwithcerColorByElementColor(color);
        // Rules out a palette entry that was never filled, with which the comparisons below would
        // prove little.
        Assert.NotEqual(LevelColorsConfig.Unset, expected);
        Assert.Equal(expected, Renderer(switcher).SharedMaterial!.Color);
        Assert.NotSame(shared, Renderer(switcher).SharedMaterial);
        // The shared material must keep its white while the switcher wears a tinted one of its
        // own.
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(expected, sparks.StartColor);
    }

    [Theory]
    [InlineData(Obstacle.ObstaclesColor.SameColor, ElementsColor.SameColor)]
    [InlineData(Obstacle.ObstaclesColor.OppositeColor, ElementsColor.OppositeColor)]
    public void Setup_wears_the_role_s_material_and_answers_the_role(Obstacle.ObstaclesColor designed, ElementsColor role)
    {
        var obstacle = AddObstacle(new GameObject("Group").Transform, designed);
        // A real colour is put on first, so that Setup has something to replace.
        obstacle.Color = ElementsColor.Red;

        // Setup answers a role, not a real colour; the real one is given out later by
        // SetupElements, which knows the runner's colour at that place.
        Assert.Equal(role, obstacle.Setup());
        Assert.Equal(role, obstacle.Color);
        Assert.Same(Factory.LevelColors.GetObstacleColorByElementColor(role), Renderer(obstacle).SharedMaterial);
        Assert.Equal(role.ToString(), Renderer(obstacle).SharedMaterial!.Name);
    }

    private static Transform Group(Road piece, string name) => new GameObject(name, piece.Transform).Transform;

    /// <summary>
    /// No position is set, so what lies before or after a switcher in these tests follows from the
    /// order in which objects are added. The mesh renderer is there to carry the material that the
    /// tests read.
    /// </summary>
    private static Obstacle AddObstacle(Transform parent, Obstacle.ObstaclesColor role)
    {
        var go = new GameObject("Block", parent);
        go.AddComponent<MeshRenderer>();
        var obstacle = go.AddComponent<Obstacle>();
        obstacle.obstacleColor = role;
        return obstacle;
    }

    /// <summary>
    /// A chance of 1 makes the switcher stay whatever is drawn, which tests use when they need its
    /// colour change.
    /// </summary>
    private static ColorSwitcher AddSwitcher(Transform parent, float chance)
    {
        var go = new GameObject("Switcher", parent);
        go.AddComponent<MeshRenderer>();
        var switcher = go.AddComponent<ColorSwitcher>();
        switcher.existencePossibility = chance;
        return switcher;
    }

    private static MeshRenderer Renderer(Component component) => component.GetComponent<MeshRenderer>()!;
}
