using Engine;
using Zan.Tests.World;
using Lumex;

namespace Zan.Tests.Rules;

/// <summary>A runner driven down a fixture road, every contact made by the physics.</summary>
public sealed class RunThroughTests : RulesTestBase
{
    [Fact]
    public void A_run_through_blocks_a_switcher_a_gem_and_a_death_zone_scores_stacks_loses_and_revives()
    {
        // The home screen prepares a fresh level record, so it opens before the level is built;
        // the fixture road below is the level, so the home screen builds none of its own.
        CampaignLogic.loadPlayground = static () => { };
        var screen = GameManager.OpenState<State_Main>()!;
        screen.GameObject.AddComponent<Receiver>();
        PlayInfo.level.playerInitialColor = ElementsColor.Purple;
        var road = Straight(80f);
        var first = Block(ElementsColor.Purple, road.Transform, z: 5f, score: 2);
        var switcher = Switcher(notToUse: ElementsColor.Purple, road.Transform, z: 10f);
        var second = Block(switcher.Color, road.Transform, z: 15f, score: 3);
        var wrong = Block(ElementsColor.Purple, road.Transform, z: 20f, score: 7);
        var gem = Resources.Load<Template>("Game/Prefabs/Gem")!.Instantiate(road.Transform);
        gem.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, 26f);
        var zone = DeathZone(canContinue: true, road.Transform, z: 32f);

        var playground = new GameObject("Playground");
        var player = CreateRunner(playground.Transform);
        var states = new List<Player.StateMode>();
        player.OnStateChanged += states.Add;
        Host.RunFrames(1);
        Receiver.Heard.Clear();
        var hero = player.hero!;
        var stack = hero.stackHolder!;

        player.Go();
        RunUntil(() => player.State != Player.StateMode.Moving, maxFrames: 3000);

        Assert.Equal(Player.StateMode.Losing, player.State);
        Assert.InRange(player.movement!.ForwardPosition, 30f, 32f);
        Assert.Equal(switcher.Color, hero.Color);
        Assert.Equal(5, PlayInfo.stats.grabbedObstaclesScore);
        Assert.Equal((1, 1), (PlayInfo.stats.totalGems, PlayInfo.stats.grabGems));
        Assert.True(second.GameObject.IsDestroyed, "the newest block goes for the wrong colour");
        Assert.False(wrong.GameObject.IsDestroyed);
        Assert.False(wrong.myCollider!.Enabled);
        Assert.Equal([first.Transform], stack.Transform.Children);
        Assert.Equal(0f, player.goalCombo);
        Assert.Equal(
            ["State_Main:OnObstacleGrabbed", "State_Main:OnObstacleGrabbed", "State_Main:OnWrongColorObstacle", "State_Main:OnGemGrabbed"],
            Receiver.Heard.Select(h => h[..h.LastIndexOf(':')]));

        // The death zone dropped the stack: the block is a real body now, still in the stack, and
        // it comes to rest on the runner's ground, level with the road.
        Host.RunFrames(120);
        Assert.Equal(PhysicsLayer.Debris, first.GameObject.Layer);
        Assert.NotNull(first.GetComponent<Rigidbody>());
        Assert.Same(stack.Transform, first.Transform.Parent);
        Assert.InRange(first.Transform.Position.Y, 0.45f, 0.9f);

        player.Revived();
        player.Go();
        RunUntil(() => player.movement.ForwardPosition > 45f, maxFrames: 3000);

        Assert.Equal([Player.StateMode.Moving, Player.StateMode.Losing, Player.StateMode.Ready, Player.StateMode.Moving], states);
        Assert.Equal(Player.StateMode.Moving, player.State);
        Assert.True(PlayInfo.stats.isImortal);
        Assert.False(zone.GetComponent<Collider>()!.Enabled);
        Assert.Equal([first.Transform], stack.Transform.Children);
        Assert.Null(first.GetComponent<Rigidbody>());
        Assert.Equal(PhysicsLayer.Obstacle, first.GameObject.Layer);
        Assert.Equal(1.93f + 0.5f, first.Transform.Position.Y, 1);
    }
}
