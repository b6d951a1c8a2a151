/*
 * Checks earning and spending of gems, coins and keys together with the analytics calls they
 * cause. The constructor connects analytics to the fake back end, so a change of balance shows up
 * in `Backend.Calls` as source, item, currency and amount. Refused or empty changes must send
 * nothing.
 */
namespace Infrastructure.Tests;

public sealed class ProfileCurrencyTests : ServicesTestBase
{
    public ProfileCurrencyTests() => Analytics.Initialize(Backend);

    /// <summary>
    /// A price of 10 is refused at 9, allowed at exactly 10 and leaves 15 of 25.
    /// </summary>
    [Theory]
    [InlineData(9, false, 9)]
    [InlineData(10, true, 0)]
    [InlineData(25, true, 15)]
    public void SpendingTakesTheValueOnlyWhenTheBalanceAllows(int balance, bool spent, int left)
    {
        Profile.EarnGems(balance, "test", "setup");
        // Drops the report of the setup earning, so the assertion sees only the spending.
        Backend.Calls.Clear();

        var result = Profile.SpendGems(10, "shop", "upgrade");

        Assert.Equal((spent, left), (result, Profile.Gems));
        Assert.Equal(spent ? ["SpendReource shop_upgrade gems 10"] : [], Backend.Calls);
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("keys")]
    public void CoinsAndKeysAreSpentAndReportedAlike(string currency)
    {
        Func<int, string, string, bool> spend = currency == "coins" ? Profile.SpendCoins : Profile.SpendKeys;
        Action<int, string, string> earn = currency == "coins" ? Profile.EarnCoins : Profile.EarnKeys;
        Func<int> balance = currency == "coins" ? () => Profile.Coins : () => Profile.Keys;
        // Earning 3 pays for one purchase of 2; the 1 left can't pay for the second.
        earn(3, "chest", "open");

        var first = spend(2, "shop", "hero");
        var second = spend(2, "shop", "hero");

        Assert.Equal((true, false, 1), (first, second, balance()));
        Assert.Equal([$"EarnReource chest_open {currency} 3", $"SpendReource shop_hero {currency} 2"], Backend.Calls);
    }

    [Fact]
    public void NothingToEarnChangesNothingAndSendsNothing()
    {
        Profile.EarnCoins(0, "win", "level");
        Profile.EarnGems(-4, "win", "level");
        // This overload takes the ad place first and the amount second, and it ignores zero as
        // well.
        Profile.EarnKeys("win-claim", 0);

        Assert.Equal((0, 0, 0), (Profile.Gems, Profile.Coins, Profile.Keys));
        Assert.Empty(Backend.Calls);
    }

    [Fact]
    public void AnAdRewardIsReportedByItsPlace()
    {
        Profile.EarnGems("win-claim", 5);
        Profile.EarnKeys("chest-keys", 3);

        Assert.Equal((5, 3), (Profile.Gems, Profile.Keys));
        // Ad rewards have no source of their own, so they are reported as "ad_" and the place's
        // name.
        Assert.Equal(["EarnReource ad_win-claim gems 5", "EarnReource ad_chest-keys keys 3"], Backend.Calls);
    }

    [Theory]
    [InlineData("gems", 5, 5)]
    [InlineData("coins", 2, 2)]
    [InlineData("keys", 0, 0)]
    public void AnAdPlacePaysItsRewardUnderItsName(string currency, int reward, int balance)
    {
        var place = new Ad.Place(Ad.Type.Rewarded, "win-claim") { reward = reward };
        // The delegate type picks the overload that takes an `Ad.Place`.
        Action<Ad.Place?> earn = currency switch { "gems" => Profile.EarnGems, "coins" => Profile.EarnCoins, _ => Profile.EarnKeys };
        Func<int> read = currency switch { "gems" => () => Profile.Gems, "coins" => () => Profile.Coins, _ => () => Profile.Keys };

        earn(place);
        // A missing place must neither throw nor pay, so the balance below comes from the first
        // call alone.
        earn(null);

        Assert.Equal(balance, read());
        Assert.Equal(reward > 0 ? [$"EarnReource ad_win-claim {currency} {reward}"] : [], Backend.Calls);
    }

    [Fact]
    public void AFailingAnalyticsBackEndNeverStopsAChange()
    {
        Backend.Broken = true;

        Profile.EarnGems(10, "win", "level");
        var spent = Profile.SpendGems(4, "shop", "upgrade");

        // Both changes hold although reporting fails: 10 earned less 4 spent.
        Assert.Equal((true, 6), (spent, Profile.Gems));
    }
}
