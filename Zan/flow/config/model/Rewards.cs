namespace Zan.Model;

/// <summary>The reward tables of one player group.</summary>
public sealed class Rewards
{
    /// <summary>Rolled for the reward offered at the end of each level.</summary>
    public TintaraRewardData levelEnds = new();

    /// <summary>Rolled when a chest is opened.</summary>
    public TintaraRewardData chests = new();
}
