namespace Zan;

public static partial class Upgrades
{
    /// <summary>The top score factor of the score track at score upgrade <paramref name="currentLevel"/>: 5, then 0.2 more per level.</summary>
    public static float CalculateScoreUpgradeToShow(int currentLevel) => 5f + ((currentLevel - 1) * 0.2f);
}
