/*
 * Pins down the pose that PlayerCamera.Choose returns for each state of the runner. The
 * constructor writes round numbers into the shared camera tuning, loads a level, starts the runner
 * and runs one frame, so a test only has to stack blocks, change stats, send a message or throw
 * before it asks for a pose. Most tests call Choose directly and compare numbers; the last two let
 * frames pass to see the shake end and the real camera settle. Several also check that the tuning
 * itself is left as it was, since Choose blends from shared objects.
 */
using System.Numerics;

namespace Zan.Tests.Playing;

/// <summary>The camera's pose by runner state, chosen from the tuning without changing it.</summary>
public sealed class CameraTests : PlayingTestBase
{
    private readonly Player player;
    private readonly PlayerCamera camera;
    private readonly GameConfig.StaticModel.CameraStates states;

    public CameraTests()
    {
        // The tuning is replaced before LoadLevel, so whatever the runner's camera reads while
        // loading already has these numbers.
        states = GameConfig.StaticData.cameraStates;
        states.playing = Pose(new Vector3(0f, 7f, -9f), new Vector3(30f, 0f, 0f), 58f);
        states.playingTopmost = Pose(new Vector3(0f, 16f, -17f), new Vector3(36f, 0f, 0f), 68f);
        states.run = Pose(new Vector3(0f, 6f, -11f), new Vector3(20f, 0f, 0f), 62f);
        states.shoot = Pose(new Vector3(0f, 12f, -14f), new Vector3(35f, 0f, 0f), 60f);
        states.following = Pose(new Vector3(0f, 14f, -15f), new Vector3(40f, 0f, 0f), 61f);
        states.bonusReached = Pose(new Vector3(0f, 18f, -16f), new Vector3(48f, 0f, 0f), 65f);
        // Four blocks count as a full stack, so each block moves the pose a quarter of the way
        // from playing to playingTopmost.
        states.MaxObstacleCount = 4;
        LoadLevel();
        player = Playground.player!;
        camera = player.GetComponent<PlayerCamera>()!;
        player.Go();
        Host.RunFrames(1);
    }

    [Fact]
    public void With_an_empty_stack_the_running_camera_takes_the_running_pose()
    {
        var chosen = camera.Choose(player);

        AssertPose(states.playing, chosen);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void With_a_full_stack_or_more_the_running_camera_takes_the_full_stack_pose(int blocks)
    {
        for (var i = 0; i < blocks; i++)
        {
            Stack(player, ElementsColor.Purple);
        }

        // Six blocks are one and a half stacks; without a cap the height would overshoot to 7 + 9
        // × 1.5 = 20.5 instead of stopping at 16.
        var chosen = camera.Choose(player);

        AssertPose(states.playingTopmost, chosen);
        // The blend must go into a new object; had it been written into the tuning, the running
        // pose would have moved up too.
        Assert.Equal(new Vector3(0f, 7f, -9f), states.playing.positionRotation.position);
    }

    [Fact]
    public void Half_a_stack_is_half_way_between_the_two_poses()
    {
        Stack(player, ElementsColor.Purple);
        Stack(player, ElementsColor.Purple);

        var chosen = camera.Choose(player);

        // Two of four blocks is a share of 0.5: height 7 + 9 × 0.5 = 11.5, depth -9 - 8 × 0.5 =
        // -13, field of view 58 + 10 × 0.5 = 63.
        Assert.Equal(new Vector3(0f, 11.5f, -13f), chosen.positionRotation.position);
        Assert.Equal(63f, chosen.fov, 4);
    }

    [Fact]
    public void In_combo_mode_the_camera_keeps_the_running_height_and_tilt()
    {
        for (var i = 0; i < 4; i++)
        {
            Stack(player, ElementsColor.Purple);
        }

        PlayInfo.stats.isImortal = true;
        var chosen = camera.Choose(player);

        // Four blocks would normally give height 16, depth -17 and tilt 36. With isImortal set
        // only the depth follows the stack; height and tilt stay at the running 7 and 30.
        Assert.Equal(new Vector3(0f, 7f, -17f), chosen.positionRotation.position);
        Assert.Equal(30f, chosen.positionRotation.rotation.X);
    }

    [Fact]
    public void During_the_sprint_the_field_of_view_widens_by_seven_degrees_per_unit_of_sprint_power()
    {
        Tell(player, GameMessage.OnRunStart);
        PlayInfo.stats.runExtraPower = 1.5f;

        var chosen = camera.Choose(player);

        Assert.Equal(Player.StateMode.Run, player.State);
        // 7 degrees × 1.5 power = 10.5 on top of the 62 of the run pose.
        Assert.Equal(62f + 10.5f, chosen.fov, 4);
        Assert.Equal(62f, states.run.fov);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(5, 3.77f * 8f)]
    public void After_the_throw_the_camera_follows_the_lit_segments_down_the_track(int lit, float beyond)
    {
        Throw(player);
        // With both timers at zero Choose skips the throw's own pose and its shake and goes
        // straight to following.
        camera.beforeFollow = 0f;
        camera.shakeDuration = 0f;
        Playground.ReachedScoreSegmentsCount = lit;

        var chosen = camera.Choose(player);

        // The depth builds on the shoot pose's -14, not on the following pose's -15. Zero and one
        // lit segment both leave it there; five add 30.16, giving 16.16.
        Assert.Equal(camera.defaultPosZShoot + beyond, chosen.positionRotation.position.Z, 3);
        Assert.Equal(-14f, camera.defaultPosZShoot);
        Assert.Equal(states.following.fov, chosen.fov);
    }

    [Fact]
    public void Once_the_bonus_is_reached_the_camera_follows_from_the_bonus_pose()
    {
        Throw(player);
        camera.beforeFollow = 0f;
        camera.shakeDuration = 0f;
        PlayInfo.stats.bonusSegmentReached = true;

        var chosen = camera.Choose(player);

        // The bonus flag swaps the base pose: 65 degrees here against 61 for plain following.
        Assert.Equal(states.bonusReached.fov, chosen.fov);
        Assert.Equal(states.bonusReached.positionRotation.rotation, chosen.positionRotation.rotation);
    }

    [Fact]
    public void The_throw_shows_its_own_pose_with_a_shake_first_then_follows()
    {
        Throw(player);

        var first = camera.Choose(player);
        Assert.Equal(states.shoot.fov, first.fov);
        // The shake only offsets the position, so the field of view already matches the shoot pose
        // while the position does not.
        Assert.NotEqual(states.shoot.positionRotation.position, first.positionRotation.position);

        // The shake must end within these 30 frames while the hold before following is still
        // running, which leaves the plain shoot pose to compare with.
        Host.RunFrames(30);
        Assert.True(camera.beforeFollow > 0f);
        Assert.True(camera.shakeDuration <= 0f);
        Assert.Equal(states.shoot.positionRotation.position, camera.Choose(player).positionRotation.position);

        // After 50 frames in all the hold must be over as well, so the following pose takes its
        // place.
        Host.RunFrames(20);
        Assert.Equal(states.following.fov, camera.Choose(player).fov);
    }

    [Fact]
    public void The_camera_hangs_on_the_runner_and_blends_toward_its_pose()
    {
        var main = Engine.Rendering.Camera.Main!;
        Assert.Same(player.Transform, main.Transform.Parent);

        // The blend approaches its goal gradually, so it gets 600 frames and is then compared to
        // one decimal only.
        Host.RunFrames(600);

        // Local, because the camera is a child of the runner and its world position moves along
        // the road.
        Assert.Equal(states.playing.positionRotation.position.Y, main.Transform.LocalPosition.Y, 1);
        Assert.Equal(states.playing.fov, main.FieldOfView, 1);
        Assert.Equal(30f, main.Transform.LocalEulerAngles.X, 1);
    }

    private static GameConfig.StaticModel.CameraProperties Pose(Vector3 position, Vector3 rotation, float fov) =>
        new() { fov = fov, positionRotation = new GameConfig.StaticModel.PositionRotation { position = position, rotation = rotation } };

    private static void AssertPose(GameConfig.StaticModel.CameraProperties expected, GameConfig.StaticModel.CameraProperties actual)
    {
        Assert.Equal(expected.positionRotation.position, actual.positionRotation.position);
        Assert.Equal(expected.positionRotation.rotation, actual.positionRotation.rotation);
        Assert.Equal(expected.fov, actual.fov, 4);
        // Equal values in a different object: a caller that changed a returned tuning object would
        // change the shared configuration.
        Assert.NotSame(expected, actual);
    }
}
