namespace Zan.Model;

/// <summary>A reward table: each pack is rolled in turn, and a later hit replaces an earlier one.</summary>
public sealed class TintaraRewardData
{
    public List<Pack> packs = [];

    /// <summary>
    /// One roll: x is the chance in percent of each outcome, y and z its least and most amount
    /// (both inclusive). The two chances add up to at most 100; the rest is the chance of nothing.
    /// </summary>
    public sealed class Pack
    {
        public Vector3Int gems;
        public Vector3Int keys;
    }
}
