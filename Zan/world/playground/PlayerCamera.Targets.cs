using System.Numerics;
using Engine;
using Zan.Info;
using CameraProperties = Zan.GameConfig.StaticModel.CameraProperties;

namespace Zan;

public sealed partial class PlayerCamera
{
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
            case Player.StateMode.Losed:
                return chosen.CopyFrom(states.losed);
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
        var top = states.playingTopest;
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
        if (beforeFallow > 0f)
        {
            properties = chosen.CopyFrom(states.shoot);
        }
        else
        {
            properties = chosen.CopyFrom(stats.bonusSegementReached ? states.bonusReached : states.fallowing);
            var lit = Math.Max(Playground.RechededScoreSegmentsCount, 1);
            var length = GameConfig.StaticData.levelEndScoreSegments.normalScoresScaleZ;
            properties.positionRotation.position.Z = defaultPosZShoot + (MathF.Max(lit - 1.23f, 0f) * length);
        }

        if (shakeDuration > 0f)
        {
            properties.positionRotation.position += GameRandom.InsideUnitSphere * ShakeAmount;
            properties.positionRotation.rotation += GameRandom.InsideUnitSphere * ShakeAmount;
        }

        beforeFallow -= Time.DeltaTime;
        shakeDuration -= Time.DeltaTime;
        return properties;
    }
}
