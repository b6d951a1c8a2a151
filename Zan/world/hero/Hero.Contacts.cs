/*
 * Turns trigger contacts into play, branching on the other collider's layer. Contacts arrive from
 * the hero's own trigger or from the carriage's relay, which Awake subscribes, and both paths meet
 * in OnContact. Obstacles go on to OnObstacle, which compares their colour with the hero's current
 * one and grows or shrinks the stack.
 */
using Engine;
using Lumex;

namespace Zan;

public sealed partial class Hero
{
    /// <summary>A contact of a trigger on the hero's own object.</summary>
    protected override void OnTriggerEnter(Collider other) => OnContact(other);

    /// <summary>
    /// What the hero does when another collider enters its trigger, by the other's layer. The
    /// runner hears of every element first, so it sees the stack as it was before the contact.
    /// </summary>
    public void OnContact(Collider other)
    {
        // The pattern turns away null as well as a destroyed collider.
        if (other is not { IsDestroyed: false })
        {
            return;
        }

        var layer = other.GameObject.Layer;
        if (layer == PhysicsLayer.Obstacle)
        {
            this.SendMessageUpward(GameMessageBoxes.Of(GameMessage.OnHeroContact), other);
            OnObstacle(other);
        }
        else if (layer == PhysicsLayer.DeathZone)
        {
            this.SendMessageUpward(GameMessageBoxes.Of(GameMessage.OnHeroContact), other);
            stackHolder?.Fall();
        }
        else if (layer == PhysicsLayer.ColorSwitcher)
        {
            if (other.GetComponentInParent<ColorSwitcher>() is { } switcher && switcher.Color != color)
            {
                // Set through the property, not the field: its setter runs UpdateColor, which also
                // redresses the stacked blocks.
                Color = switcher.Color;
            }

            // Sent after the switch, unlike the obstacle and death zone messages, so the hero
            // already has its new colour.
            this.SendMessageUpward(GameMessageBoxes.Of(GameMessage.OnHeroContact), other);
        }
        else if (layer == PhysicsLayer.RunStart)
        {
            this.SendMessageUpward(GameMessageBoxes.Of(GameMessage.OnRunStart), other);
        }
        else if (layer == PhysicsLayer.Shoot)
        {
            this.SendMessageUpward(GameMessageBoxes.Of(GameMessage.OnShootStart), other);
        }
    }

    private void OnCarriageTriggerEnter(Transform sender, Collider other) => OnContact(other);

    private void OnObstacle(Collider other)
    {
        if (other.GetComponentInParent<Obstacle>() is not { } obstacle)
        {
            return;
        }

        // A mismatch costs one block; with an empty pile it costs nothing and broadcasts nothing.
        if (obstacle.Color == color)
        {
            GameManager.CurrentState?.Broadcast(GameMessageBoxes.Of(GameMessage.OnObstacleGrabbed), obstacle);
            PlayInfo.stats.grabbedObstaclesScore += obstacle.Score;
            stackHolder?.Push(obstacle.GameObject);
        }
        else if (stackHolder is { ObstaclesCount: > 0 })
        {
            GameManager.CurrentState?.Broadcast(GameMessageBoxes.Of(GameMessage.OnWrongColorObstacle));
            // Pup detaches the newest block and resizes the pile's collider before the block is
            // destroyed.
            GameObject.Destroy(stackHolder.Pup());
        }

        obstacle.ToggleCollider(false);
    }
}
