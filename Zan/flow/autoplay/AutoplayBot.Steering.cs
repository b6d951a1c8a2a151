using Engine;
using Lumex;

namespace Zan;

public sealed partial class AutoplayBot
{
    /// <summary>Frames between two taps of the sprint; each tap is held for half of them.</summary>
    private const int TapEvery = 4;

    /// <summary>The speed along the road the bot reckons with until it has seen the runner move.</summary>
    private const float StartSpeed = 10f;

    private float lastForward;
    private float forwardSpeed = StartSpeed;

    private void OnPlaying()
    {
        var player = Playground.player;
        if (player is not { IsDestroyed: false, hero: { } hero, movement: { } movement } || !Levels.InLevel)
        {
            StopSteering();
            return;
        }

        switch (player.State)
        {
            case Player.StateMode.Moving:
                input.Release(Engine.Key.Space);
                var x = hero.Transform.LocalPosition.X;
                var speed = PlannedSpeed(player, hero, movement.ForwardPosition, x);
                var full = Math.Max(0.1f, GameConfig.Gameplay.movement.keySideSpeed);
                input.Stick(Math.Clamp(speed / full * 1.25f, -1f, 1f), 0f);
                break;
            case Player.StateMode.Run:
                // Counted in the level's own frames: the bot's running count would put the taps
                // on other frames of the sprint whenever the screens before took longer or shorter.
                input.Stick(0f, 0f);
                var levelFrame = Levels.LevelFrames;
                if (levelFrame % TapEvery == 0)
                {
                    input.Press(Engine.Key.Space);
                }
                else if (levelFrame % TapEvery == TapEvery / 2)
                {
                    input.Release(Engine.Key.Space);
                }

                break;
            default:
                StopSteering();
                break;
        }

        TrackSpeed(movement.ForwardPosition);
    }

    private void StopSteering()
    {
        input.Stick(0f, 0f);
        input.Release(Engine.Key.Space);
    }

    // Real-time speed along the road, for how long the runner takes to reach what is ahead.
    private void TrackSpeed(float forward)
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f && forward > lastForward)
        {
            forwardSpeed = Math.Max(4f, (forward - lastForward) / dt);
        }

        lastForward = forward;
    }

    private static bool IsOnRoad(Obstacle block, Player player) =>
        block.GameObject.ActiveInHierarchy && block.GameObject.Layer == PhysicsLayer.Obstacle && !block.Transform.IsChildOf(player.Transform);

    // The runner's colour when it reaches a distance: that of the last switcher still ahead of it before there.
    private ElementsColor ColourAt(float distance, float runner, ElementsColor now)
    {
        var colour = now;
        for (var i = firstAhead; i < thingCount && things[i].Distance < distance; i++)
        {
            if (things[i].What == RoadThing.Kind.Switcher && things[i].Distance > runner
                && things[i].Source is ColorSwitcher { GameObject.ActiveInHierarchy: true } gate)
            {
                colour = gate.Color;
            }
        }

        return colour;
    }
}
