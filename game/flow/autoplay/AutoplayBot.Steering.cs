using Engine;
using Lumex;
using Zan;

public sealed partial class AutoplayBot
{
    /// <summary>How far ahead, in road units, the bot looks when it chooses where to be.</summary>
    private const float LookAhead = 14f;

    /// <summary>Spacing of the sideways places the bot weighs.</summary>
    private const float PlaceStep = 0.1f;

    /// <summary>Half the runner's tray, through which every contact comes.</summary>
    private const float TrayHalfWidth = 0.65f;

    /// <summary>Frames between two taps of the sprint; each tap is held for half of them.</summary>
    private const int TapEvery = 4;

    private float lastForward;
    private float forwardSpeed = 10f;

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
                var target = BestPlace(player, hero, movement.ForwardPosition, x);
                input.Stick(Math.Clamp((target - x) * 4f, -1f, 1f), 0f);
                break;
            case Player.StateMode.Run:
                input.Stick(0f, 0f);
                if (frame % TapEvery == 0)
                {
                    input.Press(Engine.Key.Space);
                }
                else if (frame % TapEvery == TapEvery / 2)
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

    // Weighs every sideways place by what the runner would meet heading there at full steer:
    // its own colour pulls, other colours push hard and pits harder, nearer things count more,
    // and a small cost for distance keeps it from wandering.
    private float BestPlace(Player player, Hero hero, float runner, float heroX)
    {
        var bounds = Config.Gameplay.movement.boundX;
        var low = hero.Bound.X + bounds.X;
        var high = hero.Bound.Y + bounds.Y;
        var sideSpeed = Config.Gameplay.movement.keySideSpeed * 0.85f;
        while (firstAhead < thingCount && things[firstAhead].Distance + things[firstAhead].HalfLength + 1f < runner)
        {
            firstAhead++;
        }

        var best = heroX;
        var bestScore = float.NegativeInfinity;
        for (var place = low; place <= high + 1e-4f; place += PlaceStep)
        {
            var score = -0.05f * MathF.Abs(place - heroX);
            for (var i = firstAhead; i < thingCount && things[i].Distance - things[i].HalfLength < runner + LookAhead; i++)
            {
                score += Weigh(things[i], player, hero, runner, heroX, place, sideSpeed);
            }

            if (score > bestScore)
            {
                bestScore = score;
                best = place;
            }
        }

        return best;
    }

    private float Weigh(in RoadThing thing, Player player, Hero hero, float runner, float heroX, float place, float sideSpeed)
    {
        var ahead = thing.Distance - runner;
        var reach = sideSpeed * Math.Max(0f, ahead - thing.HalfLength) / forwardSpeed;
        var at = heroX + Math.Clamp(place - heroX, -reach, reach);
        var gap = MathF.Abs(at - thing.Lateral);
        var near = 1f + ((LookAhead - Math.Max(0f, ahead)) / LookAhead);
        switch (thing.What)
        {
            case RoadThing.Kind.Block when thing.Source is Obstacle block && IsOnRoad(block, player):
                var mine = block.Color == ColourAt(thing.Distance, runner, hero.Color);
                return mine
                    ? (gap < thing.HalfWidth + TrayHalfWidth - 0.1f ? near : 0f)
                    : (gap < thing.HalfWidth + TrayHalfWidth + 0.3f ? -10f * near : 0f);
            case RoadThing.Kind.Pit when thing.Source is DeadZone pit && pit.GetComponent<BoxCollider>() is { Enabled: true }:
                return gap < thing.HalfWidth + TrayHalfWidth + 0.3f ? -100f * near : 0f;
            case RoadThing.Kind.Gem when thing.Source.GameObject.ActiveInHierarchy:
                return gap < 0.8f ? 0.5f * near : 0f;
            default:
                return 0f;
        }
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
