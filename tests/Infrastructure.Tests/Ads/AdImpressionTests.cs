/*
 * Checks the counters of shown ads and the analytics events sent when a counter reaches a
 * milestone. The constructor connects analytics and the fake network; each test presets a counter,
 * shows one ad through ShowAd, then reads the counter and the backend's calls.
 */
using Engine;

namespace Infrastructure.Tests.Advertising;

public sealed class AdImpressionTests : AdTestBase
{
    public AdImpressionTests()
    {
        Analytics.Initialize(Backend);
        Ad.Initialize(Network);
    }

    /// <summary>
    /// The milestone is judged on the count after the show, so 4 before gives impression 5.
    /// Rewarded ads report at 2 and 5, interstitials at 5, 10 and 15 but not at 2.
    /// </summary>
    [Theory]
    [InlineData(Ad.Type.Rewarded, 0, null)]
    [InlineData(Ad.Type.Rewarded, 1, "rewarded_impression_2")]
    [InlineData(Ad.Type.Rewarded, 2, null)]
    [InlineData(Ad.Type.Rewarded, 4, "rewarded_impression_5")]
    [InlineData(Ad.Type.Rewarded, 5, null)]
    [InlineData(Ad.Type.Interstitial, 4, "interstitial_impression_5")]
    [InlineData(Ad.Type.Interstitial, 5, null)]
    [InlineData(Ad.Type.Interstitial, 9, "interstitial_impression_10")]
    [InlineData(Ad.Type.Interstitial, 14, "interstitial_impression_15")]
    [InlineData(Ad.Type.Interstitial, 1, null)]
    public void A_shown_ad_is_counted_in_the_settings_and_milestones_are_reported(Ad.Type type, int before, string? milestone)
    {
        var key = type == Ad.Type.Rewarded ? "Ad.Rewarded.Count" : "Ad.Interstitial.Count";
        Settings.SetInt(key, before);

        ShowAd(type);

        Assert.Equal(before + 1, Settings.GetInt(key));
        // A count without a milestone must send no LogEvent at all.
        Assert.Equal(milestone is null ? [] : ["LogEvent " + milestone], Backend.Calls.Where(c => c.StartsWith("LogEvent", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Ad.Type.Rewarded, FakeAdProvider.Answer.NoAd)]
    [InlineData(Ad.Type.Interstitial, FakeAdProvider.Answer.Throw)]
    [InlineData(Ad.Type.Rewarditial, FakeAdProvider.Answer.Rewarded)]
    public void Failed_shows_and_rewarded_interstitials_are_not_counted(Ad.Type type, FakeAdProvider.Answer outcome)
    {
        // Both counters stand one short of a milestone, 2 for rewarded and 5 for interstitial, so
        // a show counted by mistake would change the number and also send an event.
        Ad.RewardedCount = 1;
        Ad.InterstitialCount = 4;
        Network.Outcome = outcome;

        ShowAd(type);

        Assert.Equal(1, Ad.RewardedCount);
        Assert.Equal(4, Ad.InterstitialCount);
        Assert.DoesNotContain(Backend.Calls, c => c.Contains("_impression_", StringComparison.Ordinal));
    }
}
