/*
 * Checks that StackFade makes blocks see-through where a tall stack would cover the road ahead,
 * and opaque again when the run ends. The constructor sets the camera pose and running speed
 * before loading the level, then takes the fade component from the runner's stack holder. Tests
 * push blocks, call Go and run frames until camera and fade have settled. The sight test measures
 * in world space how near each opaque block comes to the line from camera to road.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zan.Tests.Playing;

/// <summary>A tall stack never hides the road the runner is about to run.</summary>
public sealed class StackFadeTests : PlayingTestBase
{
    private readonly Player player;
    private readonly StackFade fade;

    public StackFadeTests()
    {
        // The see-through twins are static; clearing them before the load lets a later test prove
        // that building the level makes them.
        StackFade.Forget();
        // The full-stack pose as shipped: high behind the runner, looking down the road.
        var states = GameConfig.StaticData.cameraStates;
        states.playingTopmost.positionRotation.position = new Vector3(0f, 22f, -20f);
        states.playingTopmost.positionRotation.rotation = new Vector3(42f, 0f, 0f);
        states.playingTopmost.fov = 64f;
        // The stacks of 40, 60 and 100 used below all exceed this count.
        states.MaxObstacleCount = 30;
        // The shipped running speed at upgrade level 1: 10 units a second.
        var speed = GameConfig.Gameplay.upgrades.speed;
        (speed.powerFactorA, speed.powerFactorB, speed.powerFactorC) = (16f, 12f, 1f);
        LoadLevel(0, 1, 2, 3);
        player = Playground.player!;
        fade = player.hero!.stackHolder!.GetComponent<StackFade>()!;
    }

    [Fact]
    public void At_a_stack_of_a_hundred_no_opaque_block_stands_between_the_camera_and_the_next_two_seconds_of_road()
    {
        var blocks = StackOf(100);
        player.Go();
        Host.RunFrames(240);
        var camera = Camera.Main!;
        var eye = camera.Transform.Position;
        var speed = Upgrades.GetUpgradePower(GameConfig.Gameplay.upgrades.speed, GameProfile.SpeedLevel);
        var from = player.movement!.ForwardPosition;

        Assert.Equal(Player.StateMode.Moving, player.State);
        // Shows that the fade is at work, so the loop below cannot pass merely because nothing
        // needed hiding.
        Assert.True(fade.FadedCount > 0);
        var looked = 0;
        // At 10 units a second this looks at 2, 3, up to 20 units ahead, 19 points in all; the
        // check on looked fails if a low speed leaves fewer than ten.
        for (var d = 2f; d <= speed * 2f; d += 1f)
        {
            // Shifted sideways by the runner's own offset, so the point lies on the line he is
            // running and not on the middle of the road.
            var road = Road.GetPoint(from + d).position + (player.Transform.Right * player.hero!.Transform.LocalPosition.X);
            var screen = camera.WorldToScreenPoint(road);
            // A point behind the camera or outside the picture would say nothing about what the
            // stack hides.
            Assert.True(screen.Z > 0f && screen.X >= 0f && screen.X <= camera.PixelWidth && screen.Y >= 0f && screen.Y <= camera.PixelHeight, $"road {d} ahead is off the screen");
            foreach (var block in blocks.Where(b => !fade.IsFaded(b.GameObject)))
            {
                // Each block is taken as a ball half its width in radius: one of scale 1 must keep
                // its centre more than 0.5 from the line of sight.
                Assert.True(Distance(eye, road, block.Transform.Position) > block.Transform.LossyScale.X * 0.5f, $"an opaque block hides the road {d} ahead");
            }

            looked++;
        }

        Assert.True(looked >= 10);
    }

    [Fact]
    public void Faded_blocks_wear_their_colour_again_once_the_runner_stops_running()
    {
        var blocks = StackOf(60);
        player.Go();
        Host.RunFrames(120);
        var faded = blocks.First(b => fade.IsFaded(b.GameObject));
        Assert.True(faded.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.a < 1f);

        // The sprint takes the runner out of Moving, which must end the fade although the stack is
        // as tall as before.
        Tell(player, GameMessage.OnRunStart);
        Host.RunFrames(2);

        Assert.Equal(0, fade.FadedCount);
        Assert.All(blocks, b => Assert.Equal(1f, b.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.a));
    }

    [Fact]
    public void Every_colour_has_its_see_through_material_once_the_level_is_built_and_a_first_fade_wears_it()
    {
        var colours = Enum.GetValues<ElementsColor>().Where(c => c >= ElementsColor.Purple).ToList();

        // Checked before any block is stacked, so the twins must come from building the level and
        // not from a first fade.
        Assert.All(colours, c => Assert.True(StackFade.HasTwin(Factory.LevelColors.GetObstacleColorByElementColor(c)!), $"{c} has no see-through twin yet"));

        var red = new List<Obstacle>();
        for (var i = 0; i < 40; i++)
        {
            red.Add(Stack(player, ElementsColor.Red));
        }

        player.Go();
        Host.RunFrames(120);
        var faded = red.First(b => fade.IsFaded(b.GameObject)).GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal(fade.fadedAlpha, faded.Color.a, 4);
    }

    private List<Obstacle> StackOf(int count)
    {
        var blocks = new List<Obstacle>();
        for (var i = 0; i < count; i++)
        {
            blocks.Add(Stack(player, ElementsColor.Purple));
        }

        return blocks;
    }

    /// <summary>
    /// Shortest distance from a point to the stretch between two others, which must not coincide.
    /// For a line from (0,0,0) to (0,0,10), the point (3,0,5) gives t = 50/100 = 0.5 and distance
    /// 3.
    /// </summary>
    private static float Distance(Vector3 from, Vector3 to, Vector3 point)
    {
        var line = to - from;
        // The clamp keeps to the stretch itself: (0,0,-4) on that line gives t = -0.4, held at 0,
        // so a block behind the camera measures 4 and not 0.
        var t = Math.Clamp(Vector3.Dot(point - from, line) / line.LengthSquared(), 0f, 1f);
        return Vector3.Distance(from + (line * t), point);
    }
}
