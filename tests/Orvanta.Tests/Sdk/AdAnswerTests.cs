/*
 * Plays whole ad sequences against the desktop SDK and compares every event the game sees, in
 * order. Launch starts the bridge with the SDK and then creates the SdkEvents recorder, so it has
 * to run before the first ad call. Answers arrive over later frames, which is why each step waits
 * with RunUntil before the next. SdkSettings decides whether ads fill and show, and a
 * RecordingPresenter can take the place of the ad display.
 */
using DesktopSdk;
using Engine;
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Sdk;

public sealed class AdAnswerTests : BridgeTestBase
{
    /// <summary>
    /// Null until Launch runs, so a test that skips Launch fails at its first wait.
    /// </summary>
    private SdkEvents events = null!;

    [Fact]
    public void ALoadedRewardedAdIsShownRewardedAndClosedInThatOrder()
    {
        Launch();

        AdCalls.LoadRewarded();
        RunUntil(() => events.Has("loaded"));
        AdCalls.ShowRewarded("win-claim");
        RunUntil(() => events.Has("closed"));

        // The reward comes before the close, so the game already knows about it when the ad goes
        // away.
        Assert.Equal(["loaded Rewarded", "showed Rewarded rewarded desktop id", "rewarded Rewarded", "closed Rewarded"], events.Lines);
    }

    [Fact]
    public void AnInterstitialClosesWithoutAReward()
    {
        Launch();

        AdCalls.LoadInterstitial();
        RunUntil(() => events.Has("loaded"));
        AdCalls.ShowInterstitial("win");
        RunUntil(() => events.Has("closed"));

        Assert.Equal(["loaded Interstitial", "showed Interstitial interstitial desktop id", "closed Interstitial"], events.Lines);
    }

    [Fact]
    public void AShowOfAnAdThatIsNotLoadedFailsAndAShownAdIsUsedUp()
    {
        Launch();

        // The first show fails because nothing is loaded. The last one fails for the same reason:
        // the show in between used up the loaded ad.
        AdCalls.ShowRewarditial("chest");
        RunUntil(() => events.Has("show failed"));
        AdCalls.LoadRewarditial();
        RunUntil(() => events.Has("loaded"));
        AdCalls.ShowRewarditial("chest");
        RunUntil(() => events.Has("closed"));
        AdCalls.ShowRewarditial("chest");
        // Waiting for "show failed" alone would end at once on the first failure, so the second is
        // awaited by count.
        RunUntil(() => events.Lines.Count(l => l.StartsWith("show failed", StringComparison.Ordinal)) == 2);

        Assert.Equal(
            ["show failed Rewarditial: no rewarditial ad is loaded", "loaded Rewarditial", "showed Rewarditial rewarditial desktop id", "rewarded Rewarditial", "closed Rewarditial", "show failed Rewarditial: no rewarditial ad is loaded"],
            events.Lines);
    }

    /// <summary>
    /// No fill and no network both end in a failed load, even when the mode is Always. FailToShow
    /// affects only the show, so its load succeeds.
    /// </summary>
    [Theory]
    [InlineData(AdFillMode.Never, false, "load failed Interstitial")]
    [InlineData(AdFillMode.Always, true, "load failed Interstitial")]
    [InlineData(AdFillMode.FailToShow, false, "loaded Interstitial")]
    public void LoadsFailWithoutFillOrWhileOffline(AdFillMode mode, bool offline, string expected)
    {
        SdkSettings.AdFill = mode;
        Launch();
        // Fill mode is set before launch and offline after it, but both are in place before the
        // load is requested.
        Application.ForceOffline = offline;

        AdCalls.LoadInterstitial();
        // "load" matches both outcomes, "loaded" and "load failed", so the wait ends either way
        // and the comparison decides.
        RunUntil(() => events.Has("load"));

        Assert.Equal([expected], events.Lines);
    }

    [Fact]
    public void InTheFailToShowModeALoadedAdFailsToShow()
    {
        SdkSettings.AdFill = AdFillMode.FailToShow;
        Launch();

        AdCalls.LoadRewarded();
        RunUntil(() => events.Has("loaded"));
        AdCalls.ShowRewarded("claim");
        RunUntil(() => events.Has("show failed"));
        // The extra frames give a stray reward or close the chance to appear before the lines are
        // compared.
        Host.RunFrames(3);

        Assert.Equal(["loaded Rewarded", "show failed Rewarded: the desktop SDK is set to fail every show"], events.Lines);
    }

    [Fact]
    public void ABannerShowLoadsAndShowsItAndAHideSaysNothing()
    {
        var presenter = new RecordingPresenter();
        SdkSettings.AdPresenter = presenter;
        Launch();

        // No load is requested first: showing a banner loads it, so "loaded Banner" comes before
        // "showed Banner".
        AdCalls.ShowBanner();
        RunUntil(() => events.Has("showed"));
        AdCalls.HideBanner();
        // Hiding raises no event, so only the presenter can tell when it has happened.
        RunUntil(() => presenter.Calls.Contains("hide banner"));
        Host.RunFrames(3);

        Assert.Equal(["loaded Banner", "showed Banner banner desktop id"], events.Lines);
        Assert.Equal(["show banner", "hide banner"], presenter.Calls);
    }

    [Fact]
    public void APresenterThatDeniesTheRewardGetsACloseAlone()
    {
        // The presenter decides on the reward. With false the ad still shows and closes, but the
        // "rewarded" line is absent.
        var presenter = new RecordingPresenter { Reward = false };
        SdkSettings.AdPresenter = presenter;
        Launch();

        AdCalls.LoadRewarded();
        RunUntil(() => events.Has("loaded"));
        AdCalls.ShowRewarded("claim");
        RunUntil(() => events.Has("closed"));

        Assert.Equal(["loaded Rewarded", "showed Rewarded rewarded desktop id", "closed Rewarded"], events.Lines);
        Assert.Equal(["present rewarded at claim"], presenter.Calls);
    }

    private void Launch()
    {
        LaunchWithSdk();
        events = new SdkEvents();
    }
}
