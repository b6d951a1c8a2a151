/*
 * Checks the rules that decide whether an ad may be shown or loaded. The constructor connects
 * analytics and the fake network, each test sets minimum levels and the player's level, and ShowAd
 * records the answer in Answers. A refused request must reach neither the network nor the
 * analytics backend.
 */
namespace Infrastructure.Tests.Advertising;

public sealed class AdGateTests : AdTestBase
{
    public AdGateTests()
    {
        Analytics.Initialize(Backend);
        Ad.Initialize(Network);
    }

    /// <summary>
    /// The level has to be strictly above the minimum: with a minimum of 3, level 3 is refused and
    /// level 4 passes.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(0, 1, true)]
    public void A_rewarded_ad_needs_a_level_above_the_minimum_and_a_refusal_reports_nothing(int minLevel, int level, bool reaches)
    {
        Config.AdPlaces.rewardedMinLevel = minLevel;
        Profile.Level = level;

        ShowAd(Ad.Type.Rewarded);

        Assert.Equal(reaches ? ["True/True"] : ["False/False"], Answers);
        Assert.Equal(reaches ? ["ShowRewarded win-claim"] : [], Network.Shows);
        Assert.Equal(reaches ? ["AdShowRequest Rewarded win-claim", "AdShowSucceed Rewarded win-claim"] : [], Backend.Calls.Where(c => c.StartsWith("AdShow", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Ad.Type.Interstitial, 5, 5, false)]
    [InlineData(Ad.Type.Interstitial, 5, 6, true)]
    [InlineData(Ad.Type.Rewarditial, 2, 2, false)]
    [InlineData(Ad.Type.Rewarditial, 2, 3, true)]
    public void Each_kind_has_its_own_minimum_level(Ad.Type type, int minLevel, int level, bool reaches)
    {
        Config.AdPlaces.interstitialMinLevel = type == Ad.Type.Interstitial ? minLevel : 0;
        Config.AdPlaces.rewarditialMinLevel = type == Ad.Type.Rewarditial ? minLevel : 0;
        // A minimum of 100 for rewarded ads would refuse both other kinds if they read the wrong
        // setting, and the zero given to the kind not under test would let a refused row through.
        Config.AdPlaces.rewardedMinLevel = 100;
        Profile.Level = level;

        ShowAd(type);

        Assert.Equal(reaches ? 1 : 0, Network.Shows.Count());
        Assert.Equal(reaches ? "True" : "False", Answers.Single().Split('/')[0]);
    }

    [Theory]
    [InlineData(true, 100, true)]
    [InlineData(false, 0, false)]
    public void An_installed_rule_decides_alone_whatever_the_minimum_level(bool rule, int minLevel, bool reaches)
    {
        Config.AdPlaces.rewardedMinLevel = minLevel;
        Profile.Level = 10;
        var asked = new List<string>();
        // The installed rule replaces the level check: level 10 passes with a minimum of 100 when
        // it says true, and fails with a minimum of 0 when it says false. It is asked once per
        // request.
        Ad.CanShow = place =>
        {
            asked.Add(place.name);
            return rule;
        };

        ShowAd(Ad.Type.Rewarded);

        Assert.Equal(["win-claim"], asked);
        Assert.Equal(reaches ? ["True/True"] : ["False/False"], Answers);
    }

    /// <summary>
    /// Rewarded interstitials are not kept loaded at any level tried here, though the test above
    /// shows they can still be shown. Banners need a level above 5.
    /// </summary>
    [Theory]
    [InlineData(Ad.Type.Interstitial, 1, true)]
    [InlineData(Ad.Type.Rewarded, 1, true)]
    [InlineData(Ad.Type.Rewarditial, 1, false)]
    [InlineData(Ad.Type.Rewarditial, 500, false)]
    [InlineData(Ad.Type.Banner, 5, false)]
    [InlineData(Ad.Type.Banner, 6, true)]
    public void The_provider_keeps_ads_loaded_by_kind_and_banners_only_above_their_level(Ad.Type type, int level, bool loads)
    {
        Config.AdPlaces.bannerMinLevel = 5;
        Profile.Level = level;

        Assert.NotNull(Network.LoadRule);
        // The levels were set after Ad.Initialize, so the rule has to read them when it is called.
        Assert.Equal(loads, Network.LoadRule(type));
    }
}
