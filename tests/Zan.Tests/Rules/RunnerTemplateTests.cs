/*
 * Creates a runner, lets one frame start it and checks that the hero's parts are present and wired
 * together, with the runner Ready and playing its idle clip.
 */
using Engine;

namespace Zan.Tests.Rules;

public sealed class RunnerTemplateTests : RulesTestBase
{
    [Fact]
    public void The_runner_template_holds_a_hero_with_its_stack_carriage_trigger_and_animations()
    {
        var player = CreateRunner();
        Host.RunFrames(1);

        Assert.Equal(Player.StateMode.Ready, player.State);
        var hero = player.hero!;
        Assert.NotNull(hero.stackHolder);
        Assert.NotNull(hero.carriage);
        Assert.NotNull(hero.carriageCollider);
        Assert.Equal(PhysicsLayer.Hero, hero.carriageCollider!.GameObject.Layer);
        Assert.True(hero.carriageCollider.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        // The movement must drive the very animator the hero holds; another instance of the same
        // kind would not pass.
        Assert.Same(hero.animator, player.movement!.animator);
        Assert.True(hero.GetComponent<ClipPlayer>()!.IsPlaying("Idle"));
        Assert.Equal(4, hero.animator!.animations.Count);
    }
}
