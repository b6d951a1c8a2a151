using Engine;

namespace Zan;

/// <summary>A hand-made level in "Game/Levels/": its road piece ids in order.</summary>
public sealed class LevelConfig : DataAsset
{
    /// <summary>The road sequence; an empty list lets the level be generated instead.</summary>
    public List<int> roads = [];
}
