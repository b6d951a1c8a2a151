using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumex;
using Zan.Info;
using CameraProperties = Zan.GameConfig.StaticModel.CameraProperties;

namespace Zan;

/// <summary>
/// Drives the scene's main camera, which hangs on the runner: every runner state has its own
/// pose, field of view, blend speed and wobble, and the camera blends toward the one of the
/// current state. While running it rises toward the full-stack pose as the stack grows; after
/// the throw it shakes, then follows the lit segments down the track. A camera fitted to the
/// window's width is handed the field of view, so every window shape sees the same road width.
/// </summary>
public sealed class PlayerCamera : Component
{
    /// <summary>The shake's reach, in world units and in degrees.</summary>
    public const float ShakeAmount = 15f;

    /// <summary>The throw's own pose lasts this long before the camera follows the debris.</summary>
    public float beforeFollow = 0.71f;

    public float shakeDuration = 0.15f;

    /// <summary>The camera's current local values.</summary>
    public float fov;

    public Vector3 position;

    public Vector3 rotation;

    /// <summary>The running pose's rotation x and height, and the throw pose's z, as tuned.</summary>
    public float defaultRotXPlaying;

    public float defaultPosYPlaying;

    public float defaultPosZShoot;

    private CameraProperties currentProperties = new();

    private Player? runner;

    // What Choose fills and answers, reused from frame to frame.
    private readonly CameraProperties chosen = new();

    protected override void Awake() => runner = GetComponent<Player>();

    protected override void Start()
    {
        var states = GameConfig.StaticData.cameraStates;
        defaultRotXPlaying = states.playing.positionRotation.rotation.X;
        defaultPosYPlaying = states.playing.positionRotation.position.Y;
        defaultPosZShoot = states.shoot.positionRotation.position.Z;
        if (Camera.Main is { } camera)
        {
            // A camera fitted to the window's width holds the asked-for value; its own is the fitted one.
            fov = camera.GetComponent<FitToWidthProjection>() is { } fit ? fit.fieldOfView : camera.FieldOfView;
            position = camera.Transform.LocalPosition;
            rotation = camera.Transform.LocalEulerAngles;
        }
    }

    protected override void LateUpdate()
    {
        var player = runner ?? Playground.player;
        if (player is not { IsDestroyed: false } || Camera.Main is not { } camera)
        {
            return;
        }

        currentProperties = Choose(player);
        Blend(player, Time.DeltaTime);
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalEulerAngles = rotation;
        if (camera.GetComponent<FitToWidthProjection>() is { Enabled: true } fit)
        {
            fit.SetFieldOfView(fov);
        }
        else
        {
            camera.FieldOfView = fov;
        }
    }

    private void Blend(Player player, float deltaTime)
    {
        var target = currentProperties;
        var goal = target.positionRotation.position;
        if (target.followHero && player.hero != null)
        {
            goal.X += player.hero.Transform.LocalPosition.X;
        }

        fov = float.Lerp(fov, target.fov, Math.Clamp(deltaTime * target.blendSpeed, 0f, 1f));
        var time = Time.TimeSinceStart;
        var noise = target.noise;
        var wobble = new Vector3(MathF.Sin(time * noise.X), MathF.Cos(time * noise.Y), MathF.Sin(time * noise.Z)) * noise.Z;
        var t = Math.Clamp(target.blendSpeed * deltaTime, 0f, 1f);
        position = Vector3.Lerp(position, goal + wobble, t);
        var angles = target.positionRotation.rotation + wobble;
        rotation = new Vector3(LerpAngle(rotation.X, angles.X, t), LerpAngle(rotation.Y, angles.Y, t), LerpAngle(rotation.Z, angles.Z, t));
    }

    /// <summary>Blends two angles in degrees along the shorter arc.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        var delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + (delta * Math.Clamp(t, 0f, 1f));
    }

    /// <summary>
    /// The properties the camera blends toward this frame for <paramref name="player"/>'s state:
    /// a copy, so what is adjusted here never changes the tuning. The copy is the camera's own
    /// and is refilled by the next call, so that choosing every frame allocates nothing. In the
    /// throw it also runs the two countdowns.
    /// </summary>
    public CameraProperties Choose(Player player)
    {
        var states = GameConfig.StaticData.cameraStates;
        var stats = PlayInfo.stats;
        switch (player.State)
        {
            case Player.StateMode.Moving:
                return Running(player, states);
            case Player.StateMode.Losing:
                return chosen.CopyFrom(states.losing);
            case Player.StateMode.Lost:
                return chosen.CopyFrom(states.lost);
            case Player.StateMode.Run:
                var run = chosen.CopyFrom(states.run);
                run.fov += stats.runExtraPower * 7f;
                return run;
            case Player.StateMode.ShootStart:
                return chosen.CopyFrom(states.shootStart);
            case Player.StateMode.Shoot or Player.StateMode.Finished:
                return Throw(states, stats);
            default:
                return chosen.CopyFrom(states.Ready);
        }
    }

    // The taller the stack, the nearer the camera moves to the full-stack pose; combo mode
    // keeps the running height and tilt.
    private CameraProperties Running(Player player, GameConfig.StaticModel.CameraStates states)
    {
        var properties = chosen.CopyFrom(states.playing);
        var top = states.playingTopmost;
        var most = Math.Max(1, states.MaxObstacleCount);
        var count = player.hero?.stackHolder?.ObstaclesCount ?? 0;
        var f = Math.Clamp(count, 0, most) / (float)most;
        var pose = properties.positionRotation;
        pose.position = Vector3.Lerp(states.playing.positionRotation.position, top.positionRotation.position, f);
        pose.rotation = Vector3.Lerp(states.playing.positionRotation.rotation, top.positionRotation.rotation, f);
        properties.fov = float.Lerp(states.playing.fov, top.fov, f);
        if (PlayInfo.stats.isImortal)
        {
            pose.position.Y = defaultPosYPlaying;
            pose.rotation.X = defaultRotXPlaying;
        }

        return properties;
    }

    private CameraProperties Throw(GameConfig.StaticModel.CameraStates states, Stats stats)
    {
        CameraProperties properties;
        if (beforeFollow > 0f)
        {
            properties = chosen.CopyFrom(states.shoot);
        }
        else
        {
            properties = chosen.CopyFrom(stats.bonusSegmentReached ? states.bonusReached : states.following);
            var lit = Math.Max(Playground.ReachedScoreSegmentsCount, 1);
            var length = GameConfig.StaticData.levelEndScoreSegments.normalScoresScaleZ;
            properties.positionRotation.position.Z = defaultPosZShoot + (MathF.Max(lit - 1.23f, 0f) * length);
        }

        if (shakeDuration > 0f)
        {
            properties.positionRotation.position += CosmeticRandom.InsideUnitSphere * ShakeAmount;
            properties.positionRotation.rotation += CosmeticRandom.InsideUnitSphere * ShakeAmount;
        }

        beforeFollow -= Time.DeltaTime;
        shakeDuration -= Time.DeltaTime;
        return properties;
    }
}
