/*
 * Tests how the playground loads and reloads a level, how its sky and fog follow the hero's
 * colour, and how Instance and ClearRoad behave. LoadLevel gives a loaded playground; the tests
 * then call Load again, recolour the hero or let frames pass, and read currentColor,
 * RenderSettings and the static playground state. The blend tests work out the expected step
 * themselves from a 60 frames per second clock and EnvColorSwitchSpeed, so they depend on the
 * exact number of frames run between the two readings.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan.Tests.Playing;

/// <summary>The playground's level loading and the sky and fog that follow the runner's colour.</summary>
public sealed class EnvironmentTests : PlayingTestBase
{
    [Fact]
    public void Loading_builds_the_level_with_a_new_runner_under_the_playground_and_the_camera_on_it()
    {
        // Set before loading, because the load is what carries this colour to the camera's
        // background.
        PlayInfo.level.skyColor = Color.Red;
        var playground = LoadLevel(1, 2);
        var first = Playground.player!;
        // The time scale and the segment count are moved off their starting values so that the
        // second load has something to reset.
        Time.TimeScale = 0.3f;
        Playground.ReachedScoreSegmentsCount = 4;

        playground.Load();
        // The frame lets the destruction of the first runner finish before IsDestroyed is read.
        Host.RunFrames(1);

        var runner = Playground.player!;
        Assert.NotSame(first, runner);
        Assert.True(first.IsDestroyed);
        Assert.Same(playground.Transform, runner.Transform.Parent);
        Assert.Same(runner.Transform, Camera.Main!.Transform.Parent);
        Assert.Equal(Color.Red, Camera.Main.BackgroundColor);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Playground.ReachedScoreSegmentsCount);
        // Two roads plus start and end. Eight would mean that the pieces of the first load were
        // still listed.
        Assert.Equal(4, Road.all.Count);
        Assert.Equal(["Start", "Road_1_1_1", "Road_2_1_1", "End"], Road.all.Select(r => r.Name));
        Assert.Same(Road.all[^1].GetComponent<Zan.LevelEnd>(), playground.levelEnd);
        // The four pieces, the props beside them and the runner.
        Assert.Equal(6, playground.Transform.ChildCount);
        Assert.Contains(playground.Transform.Children, c => c.GameObject.Name == Scenery.RootName);
    }

    [Fact]
    public void The_sky_and_fog_close_a_share_of_their_distance_to_the_runners_colour_every_frame()
    {
        var playground = LoadLevel();
        var goal = Factory.LevelColors.GetSkyColorByElementColor(ElementsColor.Purple);
        // Read before the frame runs, since the expected step starts from this value.
        var before = playground.currentColor.fog;

        Host.RunFrames(1);

        // Each frame closes the share t of what is left, so the steps shrink as the colour nears
        // its goal.
        var t = (1f / 60f) * GameConfig.StaticData.EnvColorSwitchSpeed;
        AssertNear(Color.Lerp(before, goal.fog, t), playground.currentColor.fog);
        Assert.Equal(playground.currentColor.fog, RenderSettings.FogColor);
        var sky = Factory.Instance.materials.skyMaterial!;
        Assert.Same(sky, RenderSettings.Skybox);
        // The start colour belongs at the bottom of the gradient and the end colour at the top.
        Assert.Equal(playground.currentColor.start, sky.GetColor(Material.BottomColorProperty));
        Assert.Equal(playground.currentColor.end, sky.GetColor(Material.TopColorProperty));

        Host.RunFrames(600);
        AssertNear(goal.fog, playground.currentColor.fog);
        AssertNear(goal.end, playground.currentColor.end);
    }

    [Fact]
    public void A_colour_switch_turns_the_sky_toward_the_new_colour()
    {
        var playground = LoadLevel();
        // Settles on the first colour, so the later change can only come from the switch.
        Host.RunFrames(600);
        var green = Factory.LevelColors.GetSkyColorByElementColor(ElementsColor.Green);

        Playground.player!.hero!.Color = ElementsColor.Green;
        Host.RunFrames(600);

        AssertNear(green.start, playground.currentColor.start);
    }

    [Fact]
    public void Loading_several_levels_in_a_row_keeps_a_single_blend_running()
    {
        var playground = LoadLevel();
        // With the load inside LoadLevel that makes four. If each left its own blend running, a t
        // of 0.1 would close about 34 percent of the distance in a frame instead of 10.
        playground.Load();
        playground.Load();
        playground.Load();
        Host.RunFrames(1);
        var goal = Factory.LevelColors.GetSkyColorByElementColor(ElementsColor.Purple);
        var before = playground.currentColor.start;

        Host.RunFrames(1);

        var t = (1f / 60f) * GameConfig.StaticData.EnvColorSwitchSpeed;
        AssertNear(Color.Lerp(before, goal.start, t), playground.currentColor.start);
    }

    [Fact]
    public void The_playground_is_the_scenes_own_or_a_new_one()
    {
        var own = new GameObject("Scene playground").AddComponent<Playground>();
        Assert.Same(own, Playground.Instance);

        // Destroyed at once rather than at the end of the frame, because Instance is asked again
        // on the very next line.
        GameObject.DestroyImmediate(own.GameObject);
        var made = Playground.Instance;

        Assert.NotSame(own, made);
        Assert.Equal("Playground", made.GameObject.Name);
    }

    [Fact]
    public void Clearing_the_road_destroys_the_obstacles_in_reach_only()
    {
        var playground = LoadLevel(1);
        // Blocks under the runner are left out. The list is fixed before clearing, so destroyed
        // blocks can still be looked up in it.
        var blocks = SceneQuery.All<Obstacle>().Where(o => !o.Transform.IsChildOf(Playground.player!.Transform)).ToList();
        var target = blocks[0].Transform.Position;

        Playground.ClearRoad(target, 0.5f);
        Host.RunFrames(1);

        Assert.True(blocks[0].IsDestroyed);
        // Looks for a survivor more than 2 units away, well outside the 0.5 radius, so blocks near
        // the edge do not decide the result.
        Assert.Contains(blocks, b => !b.IsDestroyed && Vector3.Distance(b.Transform.Position, target) > 2f);
        Assert.NotNull(playground);
    }

    /// <summary>
    /// Compares to three decimals, since a blend only approaches its goal, and leaves alpha out.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 3);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
    }
}
