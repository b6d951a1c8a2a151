/*
 * Checks how remote configuration values reach the ad settings: comma-separated impression points,
 * minimum player levels and the rewarditial delay. The start-up tests go through
 * StartUpWithRemote, which fills the fake back end, installs the ad network, runs the start-up to
 * completion and clears the recorded calls, so assertions on Backend.Calls see only what the test
 * itself caused. The last test starts the services by hand because it must leave out
 * Ad.Initialize.
 */
using Engine;

namespace Infrastructure.Tests.Advertising;

public sealed class AdRemoteSettingsTests : AdTestBase
{
    /// <summary>
    /// Spaces around a piece are accepted, and a trailing comma leaves an unreadable last piece
    /// that counts as 0. An empty text is its own case: it gives no points at all, not a single 0.
    /// </summary>
    [Theory]
    [InlineData("20,30,x", new[] { 20, 30, 0 })]
    [InlineData("", new int[0])]
    [InlineData(" 7 , 8 ", new[] { 7, 8 })]
    [InlineData("5,", new[] { 5, 0 })]
    [InlineData("12", new[] { 12 })]
    public void Point_texts_read_as_comma_separated_counts_with_unreadable_pieces_as_0(string text, int[] points) =>
        Assert.Equal(points, Ad.ReadPoints(text));

    [Theory]
    [InlineData(4, "interstitial_impression_5")]
    [InlineData(19, "interstitial_impression_20")]
    [InlineData(29, "interstitial_impression_30")]
    [InlineData(20, null)]
    [InlineData(24, null)]
    public void Remote_interstitial_points_are_reported_besides_the_built_in_ones(int before, string? milestone)
    {
        // The show raises the count before it is compared: from 19 it becomes 20, a remote point,
        // while from 20 it becomes 21 and nothing is logged. The 5 reached from 4 is not in the
        // remote list, so that milestone is a built-in one.
        StartUpWithRemote("ad_interstitial_event_points", "20,30,x");
        Ad.InterstitialCount = before;

        ShowAd(Ad.Type.Interstitial);

        Assert.Equal([20, 30, 0], Ad.interstitialPoints);
        Assert.Equal(milestone is null ? [] : ["LogEvent " + milestone], Backend.Calls.Where(c => c.StartsWith("LogEvent", StringComparison.Ordinal)));
    }

    [Fact]
    public void Remote_rewarded_points_are_reported_besides_the_built_in_ones()
    {
        StartUpWithRemote("ad_rewarded_event_points", "3");
        Ad.RewardedCount = 2;

        ShowAd(Ad.Type.Rewarded);

        Assert.Contains("LogEvent rewarded_impression_3", Backend.Calls);
    }

    [Fact]
    public void At_load_completion_the_remote_levels_and_countdown_replace_the_current_ones()
    {
        StartUpWithRemote(
            "ad_banner_minlevel", "7",
            "ad_rewarded_minlevel", "3",
            "ad_rewarditial_minlevel", "4",
            "ad_interstitial_minlevel", "9",
            "ad_rewarditial_delay", "2");

        Assert.True(Logged("[Ad] Check advertisement remote config"));
        Assert.Equal((7, 3, 4, 9), (Config.AdPlaces.bannerMinLevel, Config.AdPlaces.rewardedMinLevel, Config.AdPlaces.rewarditialMinLevel, Config.AdPlaces.interstitialMinLevel));
        // The delay is checked both as the stored setting and as the value read through
        // Rewarditial, so the two must agree.
        Assert.Equal(2, Settings.GetInt("Rewarditial.Delay"));
        Assert.Equal(2, Rewarditial.Delay);
    }

    [Fact]
    public void Keys_the_remote_configuration_lacks_leave_the_settings_as_they_were()
    {
        // The shipped configuration asks for interstitials above level 3 and banners above level 5.
        StartUpWithRemote();

        Assert.Equal((5, 0, 0, 3), (Config.AdPlaces.bannerMinLevel, Config.AdPlaces.rewardedMinLevel, Config.AdPlaces.rewarditialMinLevel, Config.AdPlaces.interstitialMinLevel));
        Assert.Equal(5, Rewarditial.Delay);
        Assert.Empty(Ad.interstitialPoints);
        Assert.Empty(Ad.rewardedPoints);
    }

    [Fact]
    public void Without_a_provider_the_remote_settings_are_not_applied()
    {
        // The value is there and the fetch succeeds, so only the missing provider can explain why
        // the level stays 0.
        Backend.Remote["ad_rewarded_minlevel"] = "3";
        Backend.FetchAnswers.Enqueue(true);
        StartServices(Backend);
        RunUntilCompleted();

        Assert.False(Logged("[Ad] Check advertisement remote config"));
        Assert.Equal(0, Config.AdPlaces.rewardedMinLevel);
    }
}
