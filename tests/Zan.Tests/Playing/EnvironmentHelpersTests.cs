/*
 * Exercises three small scene components: TutorialOnDistance, KeepScale and AutoRotate. The two
 * hint tests share the Hint helper, which sets the runner's speed, loads a short level and puts a
 * trigger with two visible shapes across the road; they then start the runner and watch the
 * renderers frame by frame. The other two tests need no level and build their objects on the spot.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan.Tests.Playing;

/// <summary>The small environment pieces: the first level's steering hint, a constant world size, a spin.</summary>
public sealed class EnvironmentHelpersTests : PlayingTestBase
{
    [Fact]
    public void On_level_1_the_hint_shows_while_the_runner_is_near_it_and_goes_for_good_when_the_hero_runs_through()
    {
        var hint = Hint(z: 30f);
        var renderers = hint.meshRenderers;
        var player = Playground.player!;
        Host.RunFrames(1);
        // One renderer sits on the hint object itself and one on its Arrow child, so children must
        // be collected too.
        Assert.Equal(2, renderers.Count);
        Assert.All(renderers, r => Assert.False(r.Enabled));

        player.Go();
        Assert.True(RunFramesUntil(() => renderers[0].Enabled, 600));
        var distance = Vector3.Distance(player.Transform.Position, hint.Transform.Position);
        // Measured on the first frame the shape shows. At about 10 units a second the runner
        // covers a sixth of a unit per frame, so the range pins the threshold near 20.
        Assert.InRange(distance, 19f, 20f);
        Assert.True(renderers[1].Enabled);

        Assert.True(RunFramesUntil(() => hint.IsDestroyed, 600));
        // The trigger is half a unit deep around 30, so its near face is at 29.75; the range
        // leaves room for the hero's own size.
        Assert.InRange(player.movement!.ForwardPosition, 28f, 31f);
    }

    [Fact]
    public void On_level_2_the_hint_never_shows()
    {
        PlayInfo.level.index = 2;
        var hint = Hint(z: 30f);
        var renderers = hint.meshRenderers;
        var seen = false;

        Playground.player!.Go();
        // 240 frames are four seconds, about 40 units at this speed, enough to go past the hint at
        // 30.
        for (var i = 0; i < 240 && !hint.IsDestroyed; i++)
        {
            Host.RunFrame();
            // IsDestroyed is tested first so that Enabled is not read on a renderer that went with
            // the hint.
            seen |= renderers.Any(r => !r.IsDestroyed && r.Enabled);
        }

        Assert.False(seen);
    }

    [Fact]
    public void An_object_keeps_its_world_size_under_a_parent_that_scales()
    {
        var parent = new GameObject("Carriage");
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var child = new GameObject("Label", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var keep = child.AddComponent<KeepScale>();
        Host.RunFrames(1);
        Assert.Equal(new Vector3(2f, 1f, 1f), keep.defaultLossyScale);

        parent.Transform.LocalScale = new Vector3(8f, 1f, 1f);
        Host.RunFrames(1);

        // The parent's scale went from 2 to 8, so the child's own scale must have dropped to 0.25
        // for 8 × 0.25 = 2.
        Assert.Equal(2f, child.Transform.LossyScale.X, 4);
        Assert.Same(parent.Transform, child.Transform.Parent);
    }

    [Fact]
    public void A_spinner_turns_fifty_times_its_rate_in_degrees_per_second()
    {
        var spinner = new GameObject("Gem").AddComponent<AutoRotate>();
        spinner.rotation = new Vector3(0f, 1.8f, 0f);

        Host.RunFrames(30);

        // 1.8 × 50 = 90 degrees a second, and 30 frames are half a second.
        Assert.Equal(45f, spinner.Transform.LocalEulerAngles.Y, 1);
    }

    // The hint: a trigger across the road of the loaded level with two shapes to show.
    private TutorialOnDistance Hint(float z)
    {
        // A runner at 10 units a second, so it gets there within a few seconds.
        var speed = GameConfig.Gameplay.upgrades.speed;
        (speed.powerFactorA, speed.powerFactorB, speed.powerFactorC) = (11f, 2f, 1f);
        // The argument picks the road piece. The level number is separate, in
        // PlayInfo.level.index, which the level 2 test sets before calling this.
        LoadLevel(1);
        var go = new GameObject("Hint");
        go.Transform.Position = new Vector3(0f, 1f, z);
        go.AddComponent<BoxCollider>().IsTrigger = true;
        go.GetComponent<BoxCollider>()!.Size = new Vector3(8f, 2f, 0.5f);
        go.AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Get(PrimitiveType.Cube);
        var arrow = new GameObject("Arrow", go.Transform);
        arrow.AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Get(PrimitiveType.Cube);
        // Added last, when the trigger and both renderers are already in place for it to find.
        return go.AddComponent<TutorialOnDistance>();
    }
}
