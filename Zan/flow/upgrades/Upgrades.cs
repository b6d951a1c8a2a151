using Zan.Model;

namespace Zan;

/// <summary>The formulas of the three upgrades bought on the home screen.</summary>
public static class Upgrades
{
    /// <summary>
    /// What an upgrade gives at <paramref name="currentLevel"/>: A − B / (C + level). It rises
    /// with every level toward A, each level adding less than the one before.
    /// </summary>
    public static float GetUpgradePower(Gameplay.UpgradeTuning.Upgradable upgradableModel, int currentLevel) =>
        upgradableModel.powerFactorA - (upgradableModel.powerFactorB / (upgradableModel.powerFactorC + currentLevel));

    /// <summary>
    /// The price of the step from <paramref name="currentLevel"/> to the next: the initial price at
    /// level 1, then each level adds its percent of the price before it (whole gems, rounded
    /// down); past the end of the percent list its last percent repeats. It stops growing at
    /// <see cref="int.MaxValue"/>, more than any balance can hold, so a far level never wraps round
    /// to a cheap or negative price.
    /// </summary>
    public static long GetUpgradePrice(Gameplay.UpgradeTuning.Upgradable upgradableModel, int currentLevel)
    {
        long price = upgradableModel.initialPrice;
        var percents = upgradableModel.priceIncreasePercent;
        if (percents.Length == 0)
        {
            return price;
        }

        for (var i = 0; i <= currentLevel - 2; i++)
        {
            var percent = percents[Math.Min(i, percents.Length - 1)];
            price = Math.Min(price + (price * percent / 100), int.MaxValue);
        }

        return price;
    }

    /// <summary>The top score factor of the score track at score upgrade <paramref name="currentLevel"/>: 5, then 0.2 more per level.</summary>
    public static float CalculateScoreUpgradeToShow(int currentLevel) => 5f + ((currentLevel - 1) * 0.2f);
}
