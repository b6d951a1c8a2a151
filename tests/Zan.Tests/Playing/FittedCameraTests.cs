/*
 * Tests the runner's camera together with FitToWidthProjection, which adjusts the field of view to
 * the window's shape. StartRunning sets the window size, builds a fitted camera, loads a level and
 * runs until the pose has settled; the theories then compare horizontal half angles with the one
 * at the reference aspect. The last test builds the same camera by hand, because it needs the fit
 * to act before the level loads.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>The runner's camera fitted to the window's width, as the shipped scene has it: every window shape sees the same width of road.</summary>
public sealed class FittedCameraTests : PlayingTestBase
{
    private const float ReferenceAspect = 0.75f;

    /// <summary>
    /// Turns the vertical field of view into half the horizontal one: 58 degrees at aspect 0.75
    /// gives atan(0.554 × 0.75), about 22.6 degrees.
    /// </summary>
    private static float HorizontalHalfAngle(Camera camera, float aspect) =>
        MathF.Atan(MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) * aspect) * 180f / MathF.PI;

    private static float HalfAngleAtReference(float fieldOfView) =>
        MathF.Atan(MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f) * ReferenceAspect) * 180f / MathF.PI;

    private Camera StartRunning(int width, int height, float runningFieldOfView)
    {
        Screen.SetSize(width, height);
        var camera = AddCamera();
        camera.FieldOfView = 55f;
        var fit = camera.GameObject.AddComponent<FitToWidthProjection>();
        fit.referenceAspect = ReferenceAspect;
        fit.keepHeightWhenWider = true;
        var states = GameConfig.StaticData.cameraStates;
        states.playing = new GameConfig.StaticModel.CameraProperties { fov = runningFieldOfView, blendSpeed = 5f, positionRotation = new GameConfig.StaticModel.PositionRotation { position = new Vector3(0f, 7f, -9f), rotation = new Vector3(30f, 0f, 0f) } };
        // The same pose for a full stack, so blocks picked up on the way cannot change the field
        // of view under test.
        states.playingTopmost = states.playing;
        LoadLevel();
        Playground.player!.Go();
        Host.RunFrames(240);
        return camera;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(600, 800)]
    [InlineData(720, 1600)]
    public void A_running_camera_shows_the_same_horizontal_view_in_every_tall_window(int width, int height)
    {
        var camera = StartRunning(width, height, 58f);

        // The cast avoids integer division, which would make 540 / 960 zero.
        Assert.Equal(HalfAngleAtReference(58f), HorizontalHalfAngle(camera, width / (float)height), 2);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1080, 1080)]
    [InlineData(1920, 1080)]
    public void A_wide_window_keeps_the_view_ahead_and_sees_more_at_the_sides(int width, int height)
    {
        var camera = StartRunning(width, height, 58f);

        // All these windows are wider than 0.75, so keepHeightWhenWider leaves the vertical angle
        // at 58 and the extra width shows more road.
        Assert.Equal(58f, camera.FieldOfView, 2);
        Assert.True(HorizontalHalfAngle(camera, width / (float)height) > HalfAngleAtReference(58f));
    }

    [Fact]
    public void The_runner_starts_from_the_scenes_asked_for_field_of_view_not_the_fitted_one()
    {
        Screen.SetSize(540, 960);
        var camera = AddCamera();
        camera.FieldOfView = 55f;
        var fit = camera.GameObject.AddComponent<FitToWidthProjection>();
        fit.referenceAspect = ReferenceAspect;
        fit.keepHeightWhenWider = true;
        Host.RunFrames(2);
        // Proves that the fit has acted: at 540 × 960 an asked-for 55 becomes about 69.5.
        // Otherwise the next check could not tell the two values apart.
        Assert.NotEqual(55f, camera.FieldOfView, 1);

        LoadLevel();

        Assert.Equal(55f, Playground.player!.GetComponent<PlayerCamera>()!.fov, 1);
        // Had the runner started from the fitted value, it would be widened a second time and this
        // angle would be too large.
        Assert.Equal(HalfAngleAtReference(55f), HorizontalHalfAngle(camera, 540f / 960f), 1);
    }
}
