using Engine;

namespace Zan;

/// <summary>A collectable key: every one counts toward the level's total when it is created.</summary>
public class KeyBase : Component
{
    protected override void Awake() => PlayInfo.stats.totalKeys += 1;
}
