/*
 * Checks spending gems and earning them from an ad place, against both the balance and the
 * analytics calls. The constructor prepares the profile and routes analytics to a recording
 * backend, whose call list is compared whole.
 */
using Zan.Tests.Support;
using Infrastructure;

namespace Zan.Tests.Profiles;

public sealed class GemsTests : GameTestBase
{
    public GemsTests()
    {
        GameProfile.Initialize();
        Analytics.Initialize(Backend);
    }

    [Theory]
    [InlineData(9, false, 9)]
    [InlineData(10, true, 0)]
    public void Spending_10_gems_needs_10_in_the_balance(int balance, bool spent, int left)
    {
        GameProfile.EarnGems(balance, "test", "setup");
        // Drops what the setup earning recorded, so that only the spend is compared below.
        Backend.Calls.Clear();

        var result = GameProfile.SpendGems(10, "upgrade", "speed");

        Assert.Equal((spent, left), (result, GameProfile.Gems));
        Assert.Equal(spent ? ["SpendReource upgrade_speed gems 10"] : [], Backend.Calls);
    }

    [Theory]
    [InlineData(5, 5, "EarnReource ad_win-claim gems 5")]
    [InlineData(3, 3, "EarnReource ad_win-claim gems 3")]
    [InlineData(0, 0, null)]
    public void The_win_claim_place_pays_its_reward_as_an_ad_earning(int reward, int gems, string? earning)
    {
        var place = GameConfig.TintaraAdPlaces.winClaim;
        place.reward = reward;

        GameProfile.EarnGems(place);

        // The place's name ends up in the event text, while a reward of 0 must record no event.
        Assert.Equal("win-claim", place.name);
        Assert.Equal(gems, GameProfile.Gems);
        Assert.Equal(earning is null ? [] : [earning], Backend.Calls);
    }
}
