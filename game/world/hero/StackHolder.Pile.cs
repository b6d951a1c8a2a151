using System.Collections;
using System.Numerics;
using Engine;
using Zan;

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
        StopTask(jiggle);
        jiggle = StartTask(Jiggle());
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

    // A short shiver of the whole pile when a block lands on it.
    private IEnumerator Jiggle()
    {
        var remaining = 0.1f;
        var pause = Time.DeltaTime;
        var spread = Config.StaticData.obstacle.scaleOnGrab;
        while (remaining > 0f)
        {
            var r = GameRandom.Range(1f - (spread / 2f), 1f + (spread / 2f));
            Transform.LocalScale = new Vector3(defaultScale.X * r, defaultScale.Y, defaultScale.Z * r);
            remaining -= Time.DeltaTime;
            yield return Wait.Seconds(pause);
        }

        Transform.LocalScale = defaultScale;
    }
}
