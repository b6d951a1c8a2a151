/*
 * Checks how the runner's pile of blocks is stacked, leans, sizes its collider, is thrown, is
 * dropped and is gathered again. The tests push blocks straight into the StackHolder and run
 * frames to let the pile settle before they read positions. A newly pushed block becomes child 0
 * at the bottom, so the highest child index is the top of the pile, and many expected values
 * follow from that order. Tests that check a throw first set GameProfile.ShootPowerLevel, because
 * the release speed depends on it.
 */
using System.Numerics;
using Engine;
using Lumex;

namespace Zan.Tests.Rules;

public sealed class StackTests : RulesTestBase
{
    private readonly Player player;
    private readonly StackHolder stack;

    public StackTests()
    {
        Straight(200f);
        player = CreateRunner();
        // Read before the first frame, so CreateRunner must already have given the player its hero
        // and the hero its stack.
        stack = player.hero!.stackHolder!;
        Host.RunFrames(1);
    }

    private Obstacle Aside(ElementsColor color = ElementsColor.Purple, float scale = 1f)
    {
        var block = Block(color, x: 100f);
        block.Transform.LocalScale = new Vector3(scale);
        return block;
    }

    /// <summary>
    /// A lone block rests with its centre at half its height, 0.5 × 2 = 1 for scale 2. The second
    /// push takes that place and lifts the first block to 1.71 × 2 = 3.42. For scale 0.6 the two
    /// heights are 0.3 and 1.026.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void Blocks_pile_up_at_half_their_height_then_at_1_71_with_the_newest_at_the_bottom(float scale)
    {
        var first = Aside(scale: scale);
        stack.Push(first.GameObject);
        Host.RunFrames(120);
        Assert.Equal(0.5f * scale, first.Transform.LocalPosition.Y, 3);

        var second = Aside(scale: scale);
        stack.Push(second.GameObject);
        Host.RunFrames(120);

        Assert.Equal(0.5f * scale, second.Transform.LocalPosition.Y, 3);
        Assert.Equal(1.71f * scale, first.Transform.LocalPosition.Y, 3);
        Assert.Same(second.Transform, stack.Transform.GetChild(0));
        Assert.Equal(new Vector3(scale), first.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, first.Transform.LocalRotation);
    }

    [Fact]
    public void The_pile_leans_away_from_the_last_sideways_step_the_more_the_higher_and_springs_back()
    {
        for (var i = 0; i < 3; i++)
        {
            stack.Push(Aside().GameObject);
        }

        Host.RunFrames(60);
        player.Go();
        player.Move(2f, 0f);
        Host.RunFrames(6);

        // Read after only six frames, while the lean is still there: local X must be negative for
        // the bottom block and further negative for the top one.
        var bottom = stack.Transform.GetChild(0).LocalPosition.X;
        var top = stack.Transform.GetChild(2).LocalPosition.X;
        Assert.True(bottom < 0f && top < bottom, $"bottom {bottom}, top {top}");
        // A zero move ends the steering, and the 600 frames give the lean time to fade to 0 within
        // two decimals.
        player.Move(0f, 0f);
        Host.RunFrames(600);
        Assert.Equal(0f, stack.Transform.GetChild(2).LocalPosition.X, 2);
    }

    [Fact]
    public void The_collider_grows_with_the_pile_and_never_gets_lower_than_1_55()
    {
        var box = stack.boxCollider!;
        // With no blocks the box has its minimum height of 1.55 and its centre at 0.775 − 0.275 =
        // 0.5.
        stack.ResetColliderSize();
        Assert.Equal(1.55f, box.Size.Y, 4);
        Assert.Equal((1.55f * 0.5f) - 0.275f, box.Center.Y, 4);

        // A block of scale 0.2 rests at 0.1 and ends at 0.2. With the 0.55 added on top that makes
        // 0.75, which is under the minimum, so the height stays 1.55.
        stack.Push(Aside(scale: 0.2f).GameObject);
        Host.RunFrames(60);
        stack.ResetColliderSize();
        Assert.Equal(1.55f, box.Size.Y, 4);

        for (var i = 0; i < 4; i++)
        {
            stack.Push(Aside().GameObject);
        }

        Host.RunFrames(120);
        stack.ResetColliderSize();
        // Five blocks are stacked now. The small one was pushed first, so it is child 4 at the
        // top, and its own scale of 0.2 goes into the expected height.
        var top = stack.Transform.GetChild(4);
        var expected = top.LocalPosition.Y + (top.LocalScale.Y * 0.5f) + 0.55f;
        Assert.Equal(expected, box.Size.Y, 3);
        Assert.True(box.Size.Y > 1.55f);

        stack.Pup();
        Host.RunFrames(120);
        stack.ResetColliderSize();
        Assert.True(box.Size.Y < expected - 1f);
    }

    [Fact]
    public void One_block_thrown_with_power_2_leaves_at_speed_4_along_the_holders_forward()
    {
        // Shoot power level 1 gives 2 − 2 / (1 + 1) = 1; a full sprint doubles it.
        GameProfile.ShootPowerLevel = 1;
        PlayInfo.stats.shootExtraPower = 2f;
        var block = Aside();
        stack.Push(block.GameObject);

        stack.Shoot();

        var body = block.GetComponent<Rigidbody>()!;
        // The speeds in these tests fit 2 × (index + 1) × power, counted from the bottom. The only
        // block has index 0 and the power is 2, so it leaves at 2 × 1 × 2 = 4.
        Assert.Equal(stack.Transform.Forward * 4f, body.Velocity);
        Assert.Equal(71f, body.Mass);
        Assert.False(stack.Enabled);
        Assert.Equal(PhysicsLayer.Debris, block.GameObject.Layer);
        // A block gathered into the pile has its collider switched off, so the throw has to leave
        // it switched on for the block to hit anything.
        Assert.True(block.myCollider!.Enabled);
        Assert.Same(Zan.Factory.Instance.shootPhysicMaterial, block.myCollider.SharedMaterial);
    }

    /// <summary>
    /// With power 1 the speeds from the top down are 2 × 3, 2 × 2 and 2 × 1. The list keeps the
    /// order of pushing, which is also top to bottom, so it reads 6, 4, 2.
    /// </summary>
    [Fact]
    public void A_throw_sends_the_top_block_first_and_fastest()
    {
        GameProfile.ShootPowerLevel = 1;
        var blocks = Enumerable.Range(0, 3).Select(_ => Aside()).ToList();
        blocks.ForEach(b => stack.Push(b.GameObject));

        stack.Shoot();

        // Pushed first, the first block sits on top: index 2 of 3.
        Assert.Equal([6f, 4f, 2f], blocks.Select(b => b.GetComponent<Rigidbody>()!.Velocity.Length()));
    }

    [Fact]
    public void A_dropped_pile_falls_as_real_bodies_that_stay_in_the_stack_and_a_revive_gathers_them_back_reversed()
    {
        var blocks = Enumerable.Range(0, 3).Select(_ => Aside()).ToList();
        blocks.ForEach(b => stack.Push(b.GameObject));
        Host.RunFrames(120);
        var heights = blocks.Select(b => b.Transform.Position.Y).ToList();

        // Fall gives the blocks bodies of mass 10, where a throw gives 71, and leaves them as
        // children of the stack. The count therefore stays 3 and the revive can still find them.
        stack.Fall();
        Host.RunFrames(30);

        Assert.All(blocks, b => Assert.Same(stack.Transform, b.Transform.Parent));
        Assert.All(blocks, b => Assert.Equal(10f, b.GetComponent<Rigidbody>()!.Mass));
        Assert.All(blocks.Zip(heights), p => Assert.True(p.First.Transform.Position.Y < p.Second - 0.5f));
        Assert.Equal(3, stack.ObstaclesCount);

        // Revived does nothing while the runner is Ready, so it has to pass through Go and Losing
        // first.
        player.Go();
        player.Losing();
        player.Revived();
        Host.RunFrames(120);

        Assert.True(stack.Enabled);
        Assert.All(blocks, b => Assert.Null(b.GetComponent<Rigidbody>()));
        Assert.All(blocks, b => Assert.Equal(PhysicsLayer.Obstacle, b.GameObject.Layer));
        Assert.All(blocks, b => Assert.False(b.myCollider!.Enabled));
        // Before the fall the block pushed last was child 0. After the gathering the children
        // follow the order of pushing, so the first block is now at the bottom with its centre at
        // 0.5.
        Assert.Equal(blocks.Select(b => b.Transform), stack.Transform.Children);
        Assert.Equal(0.5f, blocks[0].Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void The_throwing_clip_lets_go_of_the_stack_through_its_send_message_event()
    {
        GameProfile.ShootPowerLevel = 1;
        var block = Aside();
        stack.Push(block.GameObject);
        player.Go();
        player.OnMessage(new Messages.Param(GameMessage.OnRunStart, null));
        player.OnMessage(new Messages.Param(GameMessage.OnShootStart, null));
        Assert.True(player.hero!.GetComponent<ClipPlayer>()!.IsPlaying("Throw"));

        // The test never calls Shoot itself. Running frames plays the Throw clip until its event
        // releases the stack and the state turns to Shoot.
        RunUntil(() => player.State == Player.StateMode.Shoot, maxFrames: 600);

        Assert.NotNull(block.GetComponent<Rigidbody>());
        // The release has to come some way into the throw, not at the moment OnShootStart is
        // heard.
        Assert.True(player.shootPassedTime > 0.32f);
    }
}
