using Engine;

namespace Zan;

/// <summary>A place on a road piece where a gem is created before the first frame.</summary>
public sealed class SpawnGem : Component
{
    /// <summary>The gem created here, or null when its template did not load.</summary>
    public GameObject? gem;

    protected override void Start() => gem = Factory.Gems.Create(Transform);
}
