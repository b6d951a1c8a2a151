using Engine;

namespace Zan;

/// <summary>A collectable gem: every one counts toward the level's total when it is created.</summary>
public class GemBase : Component
{
    protected override void Awake() => PlayInfo.stats.totalGems += 1;
}
