namespace Zan.Model;

/// <summary>A reward table: each pack is rolled in turn, and a later hit replaces an earlier one.</summary>
public sealed partial class TintaraRewardData
{
    public List<Pack> packs = [];
}
