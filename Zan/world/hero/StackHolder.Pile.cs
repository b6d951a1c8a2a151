using System.Numerics;
using Engine;

namespace Zan;

public sealed partial class StackHolder
{
    /// <summary>Puts <paramref name="obstacle"/> at the bottom of the pile; it slides into place from where it was.</summary>
    public void Push(GameObject obstacle)
    {
        var scale = obstacle.Transform.LocalScale;
        obstacle.Transform.SetParent(Transform, worldPositionStays: true);
        obstacle.Transform.LocalRotation = Quaternion.Identity;
        obstacle.Transform.SetAsFirstSibling();
        obstacle.Transform.LocalScale = scale;
        ResetColliderSize();
        // The shiver stopped here leaves the scheduler only after this frame's tasks, so grabs
        // take turns with two task objects.
        shiver ??= new Shiver(this);
        StopTask(jiggle);
        (jiggle, spareJiggle) = (RestartTask(spareJiggle, shiver.Restart()), jiggle);
    }

    /// <summary>Takes the newest block off the pile and leaves it in the level, where it was; null when the pile is empty.</summary>
    public GameObject? Pup()
    {
        if (Transform.ChildCount == 0)
        {
            return null;
        }

        var obstacle = Transform.GetChild(0).GameObject;
        obstacle.Transform.SetParent(LevelRoot(), worldPositionStays: true);
        ResetColliderSize();
        return obstacle;
    }

    /// <summary>Sizes the collider to the pile: from the holder up to the top block, never lower than its minimum.</summary>
    public void ResetColliderSize()
    {
        if (boxCollider == null)
        {
            return;
        }

        var colliderTransform = boxCollider.Transform;
        var top = Transform.ChildCount > 0 ? Transform.GetChild(Transform.ChildCount - 1) : colliderTransform;
        var height = top.LocalPosition.Y + (top.LocalScale.Y * 0.5f) - colliderTransform.LocalPosition.Y + boxColliderCenterOffsetY;
        var size = MathF.Max(height, boxColliderSizeYMin);
        boxCollider.Center = boxCollider.Center with { Y = (size * 0.5f) - (boxColliderCenterOffsetY * 0.5f) };
        boxCollider.Size = boxCollider.Size with { Y = size };
    }

    // Blocks taken off the pile stay in the level, beside the runner rather than on it.
    private Transform? LevelRoot() => GetComponentInParent<Player>(includeInactive: true)?.Transform.Parent;
}
