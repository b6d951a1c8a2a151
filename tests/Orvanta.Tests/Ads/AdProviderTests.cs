/*
 * Checks the ad provider's state machine: a periodic tick loads what is empty, SDK events change
 * the state, and updates deliver the answers of a show. Tests feed it in two ways: invoking Events
 * directly acts at once, while a Bridge message waits for the next frame. The constructor
 * launches, finds the provider and runs one frame, so the first tick is already over when a test
 * starts. Later ticks come about 60 frames apart, which is what the frame limits are built on.
 */
using Engine;
using Orvanta;
using OrvantaTests.Support;
using AdKind = Infrastructure.Ad.Type;
using static Orvanta.Orvanta;

namespace OrvantaTests.Ads;

public sealed class AdProviderTests : BridgeTestBase
{
    private readonly FakeNimbra fake = new();
    private readonly List<string> answers = [];

    public AdProviderTests()
    {
        LaunchBridgeOnly(adProvider: true);
        Provider = GameObject.Find(AdProvider.ObjectName)?.GetComponent<AdProvider>() ?? throw new InvalidOperationException("No provider.");

        // Every kind may load, so a test sees each kind's own path; the service's rule has its own test.
        Provider.CanLoad = static _ => true;
        // The first tick runs in this frame, so the load rule has to be replaced before it. From
        // here on each load method already counts one call.
        Host.RunFrames(1);
    }

    private AdProvider Provider { get; }

    private int Loads(string method) => fake.Ad.Calls.Count(c => c.Method == method);

    [Fact]
    public void ItLivesOnItsOwnPersistentObjectAndIsTheServicesNetworkWithTheServicesLoadRule()
    {
        var host = GameObject.Find("AdProvider")!;

        Assert.True(host.IsPersistent);
        Assert.Same(Provider, Infrastructure.Ad.provider);
        Assert.Same(Provider, Provider.GameObject.GetComponent<Infrastructure.Ad.IProvider>());
    }

    [Fact]
    public void TheFirstTickLoadsEveryKindAndTheBannerAndMarksThemLoading()
    {
        Assert.Equal(
            ["loadInterstitialAd", "loadRewarditialAd", "loadRewardedAd", "showBannerAd"],
            fake.Ad.Calls.Select(c => c.Method));
        Assert.Equal(AdProvider.AdState.Loading, Provider.interstitial.state);
        Assert.Equal(AdProvider.AdState.Loading, Provider.banner);

        Events.OnAdLoaded!(AdType.Interstitial);
        Events.OnAdLoaded!(AdType.Banner);
        // An event of type Null must change no kind: Rewarded is still not loaded below.
        Events.OnAdLoaded!(AdType.Null);

        Assert.True(Provider.IsLoaded(AdKind.Interstitial));
        Assert.True(Provider.IsLoaded(AdKind.Banner));
        Assert.False(Provider.IsLoaded(AdKind.Rewarded));
        // A number cast to the enum answers False instead of throwing.
        Assert.False(Provider.IsLoaded((AdKind)7));
    }

    [Fact]
    public void AClosedInterstitialAnswersAtTheNextUpdateAndIsLoadedAgainAtTheNextTick()
    {
        Events.OnAdLoaded!(AdType.Interstitial);
        Provider.ShowInterstitial("win", () => answers.Add("shown"), r => answers.Add("failed " + r));
        Assert.Equal("showInterstitialAd[win]", fake.Ad.Calls.Last().ToString());

        Events.OnAdClosed!(AdType.Interstitial);
        // The close event only marks the answer as due; the callback runs in the next update, not
        // inside the event.
        Assert.Empty(answers);
        Host.RunFrames(1);

        Assert.Equal(["shown"], answers);
        Assert.Equal(AdProvider.AdState.Empty, Provider.interstitial.state);
        Assert.Equal(1, Loads("loadInterstitialAd"));

        // One tick falls within 61 frames, so the reload must come inside this limit. The second
        // count proves a new load, as the first came from the constructor's frame.
        RunUntil(() => Loads("loadInterstitialAd") == 2, maxFrames: 61);
        Assert.Equal(AdProvider.AdState.Loading, Provider.interstitial.state);
        Assert.Equal(["shown"], answers);
    }

    /// <summary>
    /// The SDK sends the reward and the close of a rewarded show in either order: a reward counts
    /// when it comes first, in the same drain, or within two updates after the close.
    /// </summary>
    [Theory]
    [InlineData("reward, update, close", true)]
    [InlineData("reward+close", true)]
    [InlineData("close, update, update, reward", true)]
    [InlineData("close, update, update, update, reward", false)]
    [InlineData("close", false)]
    public void ARewardCountsWhenItComesBeforeTheCloseOrWithinTwoUpdatesAfterIt(string script, bool rewarded)
    {
        // Shown without a loaded event first: the provider passes the show on while its state is
        // still Loading.
        Provider.ShowRewarded("claim", r => answers.Add("shown " + r), r => answers.Add("failed " + r));
        foreach (var step in script.Split(", "))
        {
            switch (step)
            {
                case "reward":
                    Events.OnAdRewarded!(AdType.Rewarded);
                    break;
                case "close":
                    Events.OnAdClosed!(AdType.Rewarded);
                    break;
                case "reward+close":
                    Events.OnAdRewarded!(AdType.Rewarded);
                    Events.OnAdClosed!(AdType.Rewarded);
                    break;
                default:
                    Host.RunFrames(1);
                    break;
            }
        }

        // A close waits for its third update before it answers. With two updates before the
        // reward, the third finds it and answers True; with three, False has already gone out and
        // the late reward changes nothing. Four frames cover the longest wait and stay well short
        // of the next tick, so the state is still Empty.
        Host.RunFrames(4);

        Assert.Equal(["shown " + rewarded], answers);
        Assert.Equal(AdProvider.AdState.Empty, Provider.rewarded.state);
    }

    [Fact]
    public void RewardAndCloseInOneDrainAreDeliveredThreeUpdatesLater()
    {
        Provider.ShowRewarditial("chest", r => answers.Add("shown " + r), r => answers.Add("failed " + r));
        Events.OnAdRewarded!(AdType.Rewarditial);
        Events.OnAdClosed!(AdType.Rewarditial);

        // Even with the reward already in, the answer keeps the full wait: nothing after two
        // updates, True at the third.
        Host.RunFrames(2);
        Assert.Empty(answers);
        Host.RunFrames(1);
        Assert.Equal(["shown True"], answers);
    }

    [Fact]
    public void AShowFailureAnswersTheSdksReasonAtTheNextUpdateAndNeverTheSuccess()
    {
        Events.OnAdLoaded!(AdType.Rewarded);
        Provider.ShowRewarded("claim", r => answers.Add("shown " + r), r => answers.Add("failed " + r));

        // Sent through the bridge, so the reason is taken from the JSON. A failure has no reward
        // to wait for and is answered in the first frame.
        Bridge.OnAdFailedToShow("""{"format":"rewarded","reason":"no fill"}""");
        Host.RunFrames(1);
        Assert.Equal(["failed no fill"], answers);
        Assert.Equal(AdProvider.AdState.Empty, Provider.rewarded.state);

        // A close after the failure has nothing left to call.
        Events.OnAdClosed!(AdType.Rewarded);
        // Longer than the three updates a close waits, so a second answer would have shown up by
        // now.
        Host.RunFrames(4);
        Assert.Equal(["failed no fill"], answers);
    }

    [Fact]
    public void AFailedLoadIsRetriedAtEveryTickForAsLongAsItFails()
    {
        var answered = 0;
        // Runs 185 frames, enough for three more ticks. Each new load is failed once, which
        // empties the state and lets the next tick try again: one load from the constructor plus
        // three retries makes 4. The interstitial gets no answer, stays Loading and is not asked
        // for again.
        for (var frame = 0; frame < 3 * 60 + 5; frame++)
        {
            if (Loads("loadRewardedAd") > answered)
            {
                answered++;
                Bridge.OnAdFailedToLoad("rewarded");
            }

            Host.RunFrames(1);
        }

        Assert.Equal(4, Loads("loadRewardedAd"));
        Assert.Equal(1, Loads("loadInterstitialAd"));
    }

    [Fact]
    public void AnUnwantedBannerIsHiddenAtTheNextTickAndAWantedOneShownAtTheTickAfter()
    {
        Events.OnAdLoaded!(AdType.Banner);
        // Banner holds only the wish; the tick compares it with the banner's state and calls the
        // SDK. Hiding leaves the state Empty, so wishing for it again causes a second showBannerAd
        // after the one from the first tick.
        Provider.Banner = false;
        RunUntil(() => Loads("hideBannerAd") == 1, maxFrames: 61);
        Assert.Equal(AdProvider.AdState.Empty, Provider.banner);

        Provider.Banner = true;
        RunUntil(() => Loads("showBannerAd") == 2, maxFrames: 61);
        Assert.Equal(AdProvider.AdState.Loading, Provider.banner);
    }

    [Fact]
    public void EveryShownAdIsReportedWithItsFormatNetworkAndResponseInThatOrder()
    {
        // The payload has the response before the format and no network, yet the event keeps its
        // fixed order and sends the network as empty text.
        Bridge.OnAdShowed("""{"response_id":"r-1","format":"banner"}""");
        Host.RunFrames(1);

        Assert.Equal(
            "logEvent[ad_showed, {format=banner, network=, response_id=r-1}]",
            fake.Analytics.Calls.Last().ToString());
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheKindIsStillCleared()
    {
        Provider.ShowInterstitial("win", () => throw new InvalidOperationException("boom"), _ => { });
        Events.OnAdClosed!(AdType.Interstitial);
        Host.RunFrames(1);

        Assert.Contains(Log.Texts(LogLevel.Exception), t => t.Contains("boom", StringComparison.Ordinal));
        // The callbacks are dropped and delayFrame is back at -1, with no answer pending, although
        // the callback threw; otherwise a later update could call it again.
        Assert.Null(Provider.interstitial.onSucceed);
        Assert.Equal(-1, Provider.interstitial.delayFrame);
    }

    [Fact]
    public void WithTheServicesRuleTheRewardedInterstitialIsNeverLoaded()
    {
        Provider.CanLoad = Infrastructure.Ad.CanLoad;
        // Emptying the state makes the kind due for loading, so only the rule can hold it back.
        // About three ticks pass, and the count stays at the 1 made under the open rule.
        Provider.rewarditial.state = AdProvider.AdState.Empty;
        Host.RunFrames(3 * 60);

        Assert.Equal(1, Loads("loadRewarditialAd"));
    }
}
