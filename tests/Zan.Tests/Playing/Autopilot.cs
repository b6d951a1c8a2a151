using System.Numerics;
using Engine;

namespace Zan.Tests.Playing;

/// <summary>
/// Plays a level with the pointer the way a player would: it holds the pointer down and drags
/// it sideways to steer the hero toward blocks of its colour and away from other colours and
/// death zones ahead, then lets go and taps quickly through the sprint.
/// </summary>
internal sealed class Autopilot(VirtualInput pointer)
{
    /// <summary>Screen pixels per canvas unit in the headless 540 × 960 window.</summary>
    private const float PixelsPerUnit = 0.5f;

    private const float LookAhead = 9f;

    private readonly List<float> lanes = [.. Enumerable.Range(-10, 21).Select(i => i * 0.25f)];
    private float pointerX = 270f;
    private int frame;
    private bool held;

    /// <summary>Whether to tap through the sprint.</summary>
    public bool Taps { get; init; } = true;

    /// <summary>The hero's sideways target the last frame chose.</summary>
    public float TargetX { get; private set; }

    /// <summary>One frame of steering or tapping for <paramref name="player"/>.</summary>
    public void Step(Player player)
    {
        frame++;
        switch (player.State)
        {
            case Player.StateMode.Moving:
                Steer(player);
                break;
            case Player.StateMode.Run:
                // A tap every fourth frame: down for two, up for two.
                held = Taps && frame % 4 < 2;
                Apply();
                break;
            default:
                held = false;
                Apply();
                break;
        }
    }

    private void Steer(Player player)
    {
        var hero = player.hero!;
        var heroX = hero.Transform.LocalPosition.X;
        TargetX = BestLane(player, heroX);
        var sideSpeed = GameConfig.Gameplay.movement.sideMoveSpeed;
        var wanted = Math.Clamp((TargetX - heroX) * 0.25f, -0.35f, 0.35f);
        if (!held)
        {
            held = true;
            pointerX = 270f;
        }
        else
        {
            pointerX = Math.Clamp(pointerX + (wanted / sideSpeed * PixelsPerUnit), 5f, 535f);
        }

        Apply();
    }

    private void Apply()
    {
        if (held)
        {
            pointer.PointerDown(pointerX, 600f);
        }
        else
        {
            pointer.PointerUp(pointerX, 600f);
        }
    }

    // Scores each lane by what lies ahead in it: blocks of the hero's colour pull, other colours
    // and pits push hard, nearer things count more; ties keep to the lane nearest the hero.
    private float BestLane(Player player, float heroX)
    {
        var hero = player.hero!;
        var frameOf = player.Transform;
        var best = heroX;
        var bestScore = float.NegativeInfinity;
        foreach (var lane in lanes)
        {
            var score = -MathF.Abs(lane - heroX) * 0.05f;
            foreach (var obstacle in SceneQuery.All<Obstacle>())
            {
                if (obstacle.GameObject.Layer != PhysicsLayer.Obstacle || obstacle.Transform.IsChildOf(frameOf))
                {
                    continue;
                }

                var local = frameOf.InverseTransformPoint(obstacle.Transform.Position);
                if (local.Z < 0.3f || local.Z > LookAhead || MathF.Abs(local.X - lane) > 1.15f)
                {
                    continue;
                }

                var near = 1f + ((LookAhead - local.Z) / LookAhead);
                score += obstacle.Color == hero.Color ? near : -8f * near;
            }

            foreach (var zone in SceneQuery.All<DeadZone>())
            {
                var collider = zone.GetComponent<BoxCollider>();
                if (collider is not { Enabled: true })
                {
                    continue;
                }

                var local = frameOf.InverseTransformPoint(zone.Transform.Position);
                if (local.Z < -1f || local.Z > LookAhead + 2f || MathF.Abs(local.X - lane) > 2.5f)
                {
                    continue;
                }

                score -= 100f;
            }

            if (score > bestScore + 1e-4f)
            {
                bestScore = score;
                best = lane;
            }
        }

        return best;
    }
}
