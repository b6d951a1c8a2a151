/*
 * Pins down what showing an ad leads to: the answer given to the callback, the calls that reach
 * the network, the reports that reach analytics, the impression counts and the log. The
 * constructor connects the recording back end for all tests, while each test installs the ad
 * network itself, so that the case without a provider can be checked too. Answers are recorded as
 * "success/rewarded"; the interstitial callback carries only success, so its second half is
 * written as False.
 */
using Engine;

namespace Infrastructure.Tests.Advertising;

public sealed class AdShowTests : AdTestBase
{
    /// <summary>
    /// Analytics is initialized without running the start-up, so Backend.Calls holds only what the
    /// shows send.
    /// </summary>
    public AdShowTests() => Analytics.Initialize(Backend);

    /// <summary>
    /// Each row gives the show operation to call, the kind of place handed to it and the exact
    /// error text. PlaceOf sets no reward, so the 5 in the texts is the default of a place.
    /// </summary>
    public static TheoryData<string, Ad.Type, string> Mismatches => new()
    {
        { "Interstitial", Ad.Type.Rewarded, "Type mismatch on Ad.ShowInterstitial(Rewarded \"win-claim\" (reward 5))!" },
        { "Rewarded", Ad.Type.Interstitial, "Type mismatch on Ad.ShowRewarded(Interstitial \"win-interst\" (reward 5))!" },
        { "Rewarded", Ad.Type.Banner, "Type mismatch on Ad.ShowRewarded(Banner \"main-banner\" (reward 5))!" },
        { "Rewarditial", Ad.Type.Rewarded, "Type mismatch on Ad.ShowRewarded(Rewarded \"win-claim\" (reward 5))!" },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_place_of_another_kind_is_logged_and_never_answered(string call, Ad.Type placeType, string error)
    {
        Ad.Initialize(Network);

        Show(call, PlaceOf(placeType));

        // A mismatch ends before the network and analytics are reached. The callback stays
        // uncalled, unlike the case without a provider, which answers False/False, so a caller
        // that waits for its answer would go on waiting.
        Assert.Equal([error], Log.Texts(LogLevel.Error));
        Assert.Empty(Answers);
        Assert.Empty(Network.Shows);
        Assert.Empty(Backend.Calls);
    }

    /// <summary>
    /// Each row gives the ad kind, what the fake network does, the single answer expected and the
    /// reports in order. A provider that throws counts as a failed show with the fixed reason
    /// vandu_exception. The Twice row still expects one answer and one success report.
    /// </summary>
    public static TheoryData<Ad.Type, FakeAdProvider.Answer, string, string[]> Outcomes => new()
    {
        { Ad.Type.Rewarded, FakeAdProvider.Answer.Rewarded, "True/True", ["AdShowRequest Rewarded win-claim", "AdShowSucceed Rewarded win-claim"] },
        { Ad.Type.Rewarded, FakeAdProvider.Answer.NotRewarded, "True/False", ["AdShowRequest Rewarded win-claim", "AdShowSucceed Rewarded win-claim"] },
        { Ad.Type.Rewarded, FakeAdProvider.Answer.NoAd, "False/False", ["AdShowRequest Rewarded win-claim", "AdShowFailed Rewarded win-claim no fill"] },
        { Ad.Type.Rewarditial, FakeAdProvider.Answer.Rewarded, "True/True", ["AdShowRequest Rewarditial bonus-video", "AdShowSucceed Rewarditial bonus-video"] },
        { Ad.Type.Rewarditial, FakeAdProvider.Answer.NoAd, "False/False", ["AdShowRequest Rewarditial bonus-video", "AdShowFailed Rewarditial bonus-video no fill"] },
        { Ad.Type.Interstitial, FakeAdProvider.Answer.Rewarded, "True/False", ["AdShowRequest Interstitial win-interst", "AdShowSucceed Interstitial win-interst"] },
        { Ad.Type.Interstitial, FakeAdProvider.Answer.NoAd, "False/False", ["AdShowRequest Interstitial win-interst", "AdShowFailed Interstitial win-interst no fill"] },
        { Ad.Type.Rewarded, FakeAdProvider.Answer.Throw, "False/False", ["AdShowRequest Rewarded win-claim", "AdShowFailed Rewarded win-claim vandu_exception"] },
        { Ad.Type.Rewarded, FakeAdProvider.Answer.Twice, "True/False", ["AdShowRequest Rewarded win-claim", "AdShowSucceed Rewarded win-claim"] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_callback_answers_once_as_the_provider_reports_and_analytics_hears_the_outcome(Ad.Type type, FakeAdProvider.Answer outcome, string answer, string[] reports)
    {
        Ad.Initialize(Network);
        Network.Outcome = outcome;

        ShowAd(type);

        Assert.Equal([answer], Answers);
        // LogEvent lines are left out because a show may also log an impression milestone, which
        // is not part of the outcome.
        Assert.Equal(reports, Backend.Calls.Where(c => !c.StartsWith("LogEvent", StringComparison.Ordinal)));
        // A throwing provider must leave one logged exception, and the other outcomes none.
        Assert.Equal(outcome == FakeAdProvider.Answer.Throw ? 1 : 0, Log.Texts(LogLevel.Exception).Count());
    }

    [Theory]
    [InlineData(Ad.Type.Interstitial)]
    [InlineData(Ad.Type.Rewarded)]
    [InlineData(Ad.Type.Rewarditial)]
    public void Without_a_provider_every_show_answers_no_at_once_and_reports_nothing(Ad.Type type)
    {
        ShowAd(type);

        Assert.Equal(["False/False"], Answers);
        Assert.Empty(Backend.Calls);
        // An answer given without a provider is no impression, so neither count may move.
        Assert.Equal(0, Ad.RewardedCount + Ad.InterstitialCount);
    }

    [Fact]
    public void Offline_the_ad_is_still_shown_but_not_reported()
    {
        Ad.Initialize(Network);
        Application.ForceOffline = true;

        ShowAd(Ad.Type.Rewarded);

        Assert.Equal(["True/True"], Answers);
        Assert.Equal(["ShowRewarded win-claim"], Network.Shows);
        Assert.Empty(Backend.Calls);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_impression_still_counts()
    {
        Ad.Initialize(Network);
        // One impression before plus this one makes 2. No remote points are loaded here, so
        // rewarded_impression_2 comes from the built-in points, and it must be logged although the
        // callback throws.
        Ad.RewardedCount = 1;

        Ad.ShowRewarded(PlaceOf(Ad.Type.Rewarded), (_, _) => throw new InvalidOperationException("screen is gone"));

        Assert.Single(Log.Texts(LogLevel.Exception), t => t.Contains("[Ad] Callback of win-claim", StringComparison.Ordinal));
        Assert.Equal(2, Ad.RewardedCount);
        Assert.Contains("LogEvent rewarded_impression_2", Backend.Calls);
    }

    [Fact]
    public void The_first_provider_stays_and_is_named_in_the_log()
    {
        var second = new FakeAdProvider();

        // A null provider does not take the place: the next real one is still accepted, and only
        // after that are others turned away. The second provider's LoadRule staying null shows
        // that it was not set up at all.
        Ad.Initialize(null);
        Ad.Initialize(Network);
        Ad.Initialize(second);
        ShowAd(Ad.Type.Rewarded);

        Assert.Equal(["ShowRewarded win-claim"], Network.Shows);
        Assert.Null(second.LoadRule);
        Assert.Equal(["[Ad] Initialized with Ad provider: FakeAdProvider"], Log.Texts(LogLevel.Info).Where(t => t.StartsWith("[Ad]", StringComparison.Ordinal)));
    }
}
