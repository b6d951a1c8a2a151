/*
 * Checks the pure calculations behind the upgrade buttons, the price, the power and the label,
 * without opening a screen. A new Upgradable carries the default tuning on which the expected
 * prices rest.
 */
using Zan.Model;

namespace Zan.Tests.Home;

/// <summary>The upgrades' price and power with the model's own tuning: 100 gems, then 60 % a step for five steps, 50 %, 50 %, 40 % and 30 % from then on.</summary>
public sealed class UpgradeFormulaTests
{
    /// <summary>
    /// Rounding down happens at every step and not once at the end: 256 grows to 409.6 and becomes
    /// 409, and 409 grows to 654.4 and becomes 654, where unrounded steps would give 655.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 160)]
    [InlineData(3, 256)]
    [InlineData(4, 409)]
    [InlineData(5, 654)]
    [InlineData(6, 1046)]
    [InlineData(7, 1569)]
    [InlineData(8, 2353)]
    [InlineData(9, 3294)]
    [InlineData(10, 4282)]
    [InlineData(11, 5566)]
    [InlineData(12, 7235)]
    public void The_price_of_the_next_step_grows_by_the_levels_percent_rounded_down(int level, long price)
    {
        Assert.Equal(price, Upgrades.GetUpgradePrice(new Gameplay.UpgradeTuning.Upgradable(), level));
    }

    /// <summary>
    /// Growth by 30 % a level soon leaves the range of an int, so the price stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(100_000)]
    public void A_far_level_costs_more_than_any_balance_instead_of_wrapping_round(int level)
    {
        Assert.Equal(int.MaxValue, Upgrades.GetUpgradePrice(new Gameplay.UpgradeTuning.Upgradable(), level));
    }

    /// <summary>
    /// Only b is divided: 16 - 12 / (1 + 1) = 10. The power therefore rises with the level towards
    /// a but does not reach it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1, 1f / 2)]
    [InlineData(1f, 1f, 1f, 2, 2f / 3)]
    [InlineData(1f, 1f, 1f, 12, 12f / 13)]
    [InlineData(16f, 12f, 1f, 1, 10f)]
    [InlineData(2f, 2f, 1f, 3, 1.5f)]
    public void The_power_is_a_minus_b_over_c_plus_the_level(float a, float b, float c, int level, float power)
    {
        var model = new Gameplay.UpgradeTuning.Upgradable { powerFactorA = a, powerFactorB = b, powerFactorC = c };

        Assert.Equal(power, Upgrades.GetUpgradePower(model, level), 5);
    }

    /// <summary>
    /// The score label starts at 5.0 and gains 0.2 a level, so level 5 shows 5 + 4 x 0.2 = 5.8,
    /// with one decimal even for 7.0.
    /// </summary>
    [Theory]
    [InlineData(UpgradableItem.UpgradeType.Speed, 3, "Lv. 3")]
    [InlineData(UpgradableItem.UpgradeType.ShootPower, 12, "Lv. 12")]
    [InlineData(UpgradableItem.UpgradeType.ScoreBonus, 1, "X 5.0")]
    [InlineData(UpgradableItem.UpgradeType.ScoreBonus, 5, "X 5.8")]
    [InlineData(UpgradableItem.UpgradeType.ScoreBonus, 11, "X 7.0")]
    public void The_button_names_the_level_or_the_score_tracks_top_factor(UpgradableItem.UpgradeType type, int level, string shown)
    {
        Assert.Equal(shown, UpgradableItem.LevelText(type, level));
    }
}
