namespace Zan.Model;

/// <summary>What one roll of a reward table gave.</summary>
public sealed class TintaraRewardModel
{
    public int keys;
    public int gems;
    public int hero;

    /// <summary>True when the roll gave anything at all.</summary>
    public bool Exist => keys > 0 || gems > 0 || hero > 0;
}
