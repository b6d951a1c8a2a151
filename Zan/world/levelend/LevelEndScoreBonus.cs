using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// The bounce pad after the last score segment. Every block that lands on it pops a bonus and
/// adds a flat 5 to the stacked score; the first one also counts as one more reached segment
/// (which the playground clamps to the last segment, so the pad adds no factor of its own) and
/// marks the bonus as reached.
/// </summary>
public sealed class LevelEndScoreBonus : Component
{
    /// <summary>What one landing adds to the stacked score.</summary>
    public const int BonusScore = 5;

    /// <summary>Seconds a bonus popup stays.</summary>
    public const float PopupLifetime = 2f;

    /// <summary>The popup shown where a block lands.</summary>
    public Template? bonusScorePrefab;

    /// <summary>A block has landed already.</summary>
    public bool done;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PhysicsLayer.Is(other, PhysicsLayer.Debris))
        {
            OnDebris(other.Transform.Position);
        }
    }

    /// <summary>A block landed at <paramref name="worldPosition"/>.</summary>
    public void OnDebris(System.Numerics.Vector3 worldPosition)
    {
        if (bonusScorePrefab != null)
        {
            var popup = bonusScorePrefab.Instantiate(Transform);
            popup.Transform.Position = worldPosition;
            GameObject.Destroy(popup, PopupLifetime);
        }

        PlayInfo.stats.grabbedObstaclesScore += BonusScore;
        AudioManager.PlaySound(Factory.Sounds.bonus);
        if (done)
        {
            return;
        }

        done = true;
        Playground.ReachedScoreSegmentsCount += 1;
        PlayInfo.stats.bonusSegmentReached = true;
    }
}
