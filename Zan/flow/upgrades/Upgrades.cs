using Zan.Model;

namespace Zan;

/// <summary>The formulas of the three upgrades bought on the home screen.</summary>
public static partial class Upgrades
{
    /// <summary>
    /// What an upgrade gives at <paramref name="currentLevel"/>: A − B / (C + level). It rises
    /// with every level toward A, each level adding less than the one before.
    /// </summary>
    public static float GetUpgradePower(Gameplay.Updgrades.Upgradable upgradbleModel, int currentLevel) =>
        upgradbleModel.powerFactorA - (upgradbleModel.powerFactorB / (upgradbleModel.powerFactorC + currentLevel));
}
