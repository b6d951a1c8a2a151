/*
 * Checks the hero's side of a run: the praise and animation of a throw, the carriage's width,
 * steering limits, recolouring and the price of a wrong colour. Praise and animation choice are
 * pure functions of a share from 0 to 1, and later tests reach the same rules through the runner
 * with a power between 1 and 1.5. Contacts are made by calling OnContact directly, with the other
 * object placed far away so that the physics adds none. Tests that watch the screen open
 * State_Main, attach a Receiver, run a frame and clear Heard, in that order, so that only the
 * tested action is recorded.
 */
using System.Numerics;
using Engine;
using Zan.Tests.World;
using Lumex;

namespace Zan.Tests.Rules;

public sealed class HeroTests : RulesTestBase
{
    /// <summary>
    /// The rows pin the edges: 0.5 still earns "Great!" and 0.51 already "Perfect!", so the upper
    /// bound belongs to the lower praise.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(0.26f, "Great!")]
    [InlineData(0.5f, "Great!")]
    [InlineData(0.51f, "Perfect!")]
    [InlineData(0.76f, "Awesome!")]
    public void The_praise_of_a_throw_follows_the_share_of_the_sprint_power(float share, string praise) =>
        Assert.Equal(praise, Hero.PraiseFor(share));

    /// <summary>
    /// The result is an index, so a full share must give the last one, count - 1, and never the
    /// count itself. A single animation gives 0 whatever the share.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0)]
    [InlineData(1, 1f, 0)]
    [InlineData(3, 0.5f, 1)]
    [InlineData(3, 1f, 2)]
    public void The_throwing_animation_is_picked_by_the_sprint_power(int shootAnimsCount, float share, int expected) =>
        Assert.Equal(expected, Hero.ThrowAnimationFor(share, shootAnimsCount));

    /// <summary>
    /// The power maps to a share through the pinned range 1 to 1.5: 1.13 gives 0.13 / 0.5 = 0.26,
    /// "Great!", and 1.38 gives 0.76, "Awesome!". No bonus gives an empty praise, but the message
    /// is still sent.
    /// </summary>
    [Theory]
    [InlineData(1f, "")]
    [InlineData(1.13f, "Great!")]
    [InlineData(1.25f, "Great!")]
    [InlineData(1.38f, "Awesome!")]
    public void Entering_the_throw_tells_the_screen_its_praise(float shootExtraPower, string praise)
    {
        Straight(100f);
        var player = CreateRunner();
        var state = GameManager.OpenState<State_Main>()!;
        state.GameObject.AddComponent<Receiver>();
        Host.RunFrames(1);
        Receiver.Heard.Clear();
        PlayInfo.stats.shootExtraPower = shootExtraPower;

        player.OnMessage(new Messages.Param(GameMessage.OnShootStart, null));

        Assert.Equal(Player.StateMode.ShootStart, player.State);
        Assert.Equal([$"State_Main:OnShootStart:{praise}"], Receiver.Heard);
    }

    [Fact]
    public void With_three_throwing_animations_a_full_sprint_plays_the_third()
    {
        var player = CreateRunner();
        var hero = player.hero!;
        hero.shootAnimsCount = 3;
        // The animation is looked up among entries sharing the name "Throw", so their order in the
        // list matters. Power 1.5 is a full share, index 2 of three, which is the entry added
        // last, with id 5.
        hero.animator!.animations.AddRange([
            new() { name = "Throw", id = 4 },
            new() { name = "Throw", id = 5 },
        ]);
        Host.RunFrames(1);
        PlayInfo.stats.shootExtraPower = 1.5f;

        hero.UpdateAnimation(Player.StateMode.ShootStart);

        Assert.Equal(5, hero.animator.CurrentId);
    }

    /// <summary>
    /// Level 10 is widened with either interval, while level 9 is not even when the interval is 3,
    /// which divides it. Only divisibility by five counts.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 1f)]
    [InlineData(10, 5, 1.5f)]
    [InlineData(10, 3, 1.5f)]
    [InlineData(9, 3, 1f)]
    public void Every_fifth_level_widens_the_carriage_outside_combo_mode_whatever_the_bonus_interval(int level, int bonusInterval, float factor)
    {
        // Interval and level are set before the runner exists, so its first frame already works
        // with them.
        GameConfig.Gameplay.bonusLevelInterval = bonusInterval;
        PlayInfo.level.index = level;
        var hero = CreateRunner().hero!;
        Host.RunFrames(1);

        Assert.Equal(hero.carriageDefaultScale.X * factor, hero.carriageGoalScale.X, 5);
        Assert.Equal(hero.carriageColliderDefaultScale.X * factor, hero.carriageColliderGoalScale.X, 5);
        Assert.Equal(hero.carriageDefaultScale.Y, hero.carriageGoalScale.Y);
    }

    [Fact]
    public void Combo_mode_swells_the_carriage_and_opens_the_trigger_to_its_full_width()
    {
        var player = CreateRunner();
        var hero = player.hero!;
        // A bar and goal that are both full start combo mode within the next frame.
        PlayInfo.stats.combo = player.goalCombo = GameConfig.Combo.count;
        Host.RunFrames(1);
        Assert.True(PlayInfo.stats.isImortal);

        Assert.Equal(hero.carriageDefaultScale.X * 10f, hero.carriageGoalScale.X, 4);
        Assert.Equal(new Vector3(1f, hero.carriageColliderDefaultScale.Y, hero.carriageColliderDefaultScale.Z), hero.carriageColliderGoalScale);
        // Ten seconds of frames let the carriage grow towards its goal. Combo mode lasts that
        // long: the bar loses 2 a second of game time, about 19 of its 100.
        Host.RunFrames(600);
        Assert.True(hero.carriage!.LocalScale.X > hero.carriageDefaultScale.X * 5f);
    }

    [Fact]
    public void Steering_stays_within_the_road_plus_the_margins_and_leaves_height_alone()
    {
        Straight(100f, width: 7f);
        var player = CreateRunner();
        player.Go();
        Host.RunFrames(2);
        var hero = player.hero!;

        // Half the 7 m road plus the 2.3 m margin gives a limit of 5.8. The stack is told the 5.8
        // actually moved rather than the 100 asked for, and the vertical 5 is dropped.
        player.Move(100f, 5f);
        Assert.Equal(3.5f + 2.3f, hero.Transform.LocalPosition.X, 4);
        Assert.Equal(5.8f, hero.stackHolder!.nextDeltaX, 4);
        // Inside the limits a move is applied unscaled: 5.8 - 1 = 4.8.
        player.Move(new Vector2(-1f, 0f));
        Assert.Equal(4.8f, hero.Transform.LocalPosition.X, 4);
        player.Move(-100f, 0f);
        Assert.Equal(-5.8f, hero.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, hero.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_colour_switcher_dresses_the_hero_in_its_colour()
    {
        var player = CreateRunner();
        Host.RunFrames(1);
        var switcher = Switcher(notToUse: ElementsColor.Purple, z: 100f);

        player.hero!.OnContact(switcher.GetComponent<Collider>()!);

        // The switcher may take any colour but purple, so the expected material and symbol are
        // derived from its actual colour.
        Assert.NotEqual(ElementsColor.Purple, switcher.Color);
        Assert.Equal(switcher.Color, player.hero.Color);
        var expected = Zan.Factory.LevelColors.GetHeroColorByElementColor(switcher.Color);
        Assert.NotNull(expected);
        var renderers = player.hero.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true);
        // The colour symbol is left out here because it is checked by its own mesh below.
        Assert.All(renderers.Where(r => r.GetComponent<ColorSymbol>() == null), r => Assert.Same(expected, r.SharedMaterial));
        var symbol = Assert.Single(player.hero.GetComponentsInChildren<ColorSymbol>(true));
        Assert.Equal(switcher.Color, symbol.Shown);
        Assert.Same(Zan.Factory.LevelColors.GetSymbolByElementColor(switcher.Color)!.Mesh, symbol.GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void A_wrong_colour_with_an_empty_stack_destroys_nothing_and_tells_the_screen_nothing()
    {
        var player = CreateRunner();
        var state = GameManager.OpenState<State_Main>()!;
        state.GameObject.AddComponent<Receiver>();
        Host.RunFrames(1);
        Receiver.Heard.Clear();
        var block = Block(ElementsColor.Red, x: 100f);

        player.hero!.OnContact(block.myCollider!);
        // Two frames give any delayed destruction or message time to show up before their absence
        // is checked.
        Host.RunFrames(2);

        Assert.False(block.GameObject.IsDestroyed);
        Assert.False(block.myCollider!.Enabled);
        Assert.DoesNotContain(Receiver.Heard, h => h.Contains("OnWrongColorObstacle", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wrong_colour_costs_the_newest_block_and_tells_the_screen()
    {
        var player = CreateRunner();
        var state = GameManager.OpenState<State_Main>()!;
        state.GameObject.AddComponent<Receiver>();
        Host.RunFrames(1);
        Receiver.Heard.Clear();
        var first = Block(ElementsColor.Purple, x: 100f, score: 2);
        var second = Block(ElementsColor.Purple, x: 100f, z: 3f, score: 3);
        player.hero!.OnContact(first.myCollider!);
        player.hero.OnContact(second.myCollider!);

        // The stack now holds both purple blocks, so the red one takes the second. The score stays
        // at 2 + 3 = 5: losing a block does not take its points back.
        player.hero.OnContact(Block(ElementsColor.Red, x: 100f).myCollider!);
        Host.RunFrames(1);

        Assert.Equal(5, PlayInfo.stats.grabbedObstaclesScore);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first.Transform.Parent, player.hero.stackHolder!.Transform);
        // The payload after the last colon is cut off, so only the sender, the message and their
        // order are compared.
        Assert.Equal(["State_Main:OnObstacleGrabbed", "State_Main:OnObstacleGrabbed", "State_Main:OnWrongColorObstacle"], Receiver.Heard.Select(h => h[..h.LastIndexOf(':')]));
    }
}
