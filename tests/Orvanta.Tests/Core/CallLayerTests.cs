/*
 * Checks the static call classes that carry each operation to an SDK service, with the fake SDK
 * recording what arrives. A table pairs operations with the exact method and arguments expected;
 * the tests after it cover what that text can't show, such as argument types, default results, the
 * map handed over and a service that throws. The constructor launches the bridge first, because
 * the calls find their services through it.
 */
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Core;

public sealed class CallLayerTests : BridgeTestBase
{
    private readonly FakeNimbra fake = new();

    public CallLayerTests()
    {
        LaunchBridgeOnly();
    }

    /// <summary>An operation of the call layer, and the call the SDK must get: method and arguments.</summary>
    public static TheoryData<string, Action, string> Operations => new()
    {
        { "ad", () => AdCalls.ShowBanner(), "showBannerAd[]" },
        { "ad", () => AdCalls.HideBanner(), "hideBannerAd[]" },
        { "ad", () => AdCalls.LoadInterstitial(), "loadInterstitialAd[]" },
        { "ad", () => AdCalls.ShowInterstitial("win"), "showInterstitialAd[win]" },
        { "ad", () => AdCalls.LoadRewarded(), "loadRewardedAd[]" },
        { "ad", () => AdCalls.ShowRewarded("claim"), "showRewardedAd[claim]" },
        { "ad", () => AdCalls.LoadRewarditial(), "loadRewarditialAd[]" },
        { "ad", () => AdCalls.ShowRewarditial("chest"), "showRewarditialAd[chest]" },
        { "analytics", () => AnalyticsCalls.SetUserProperty("group", "b"), "setUserProperty[group, b]" },
        { "analytics", () => AnalyticsCalls.LevelStart(7, "campaign"), "levelStart[7, campaign]" },
        { "analytics", () => AnalyticsCalls.LevelStart(-3, "campaign"), "levelStart[-3, campaign]" },
        { "analytics", () => AnalyticsCalls.LevelEnd(7, "campaign", "lose"), "levelEnd[7, campaign, lose]" },
        { "analytics", () => AnalyticsCalls.LevelEnd(7, "campaign", "win", 150), "levelEnd[7, campaign, win, 100]" },
        { "analytics", () => AnalyticsCalls.LevelEnd(7, "campaign", "lose", -5), "levelEnd[7, campaign, lose, 0]" },
        { "analytics", () => AnalyticsCalls.LevelEnd(7, "campaign", "lose", 42), "levelEnd[7, campaign, lose, 42]" },
        { "analytics", () => AnalyticsCalls.EarnResource("gems", 30, "win"), "earnResource[gems, 30, win]" },
        { "analytics", () => AnalyticsCalls.SpendResource("gems", 25, "speed"), "spendResource[gems, 25, speed]" },
        { "analytics", () => AnalyticsCalls.AdShowRequest("Rewarded", "win-claim"), "adShowRequest[Rewarded, win-claim]" },
        { "analytics", () => AnalyticsCalls.AdShowSuccess("Rewarded", "win-claim"), "adShowSuccess[Rewarded, win-claim]" },
        { "analytics", () => AnalyticsCalls.AdShowFailed("Banner", "home", "no fill"), "adShowFailed[Banner, home, no fill]" },
        { "analytics", () => AnalyticsCalls.LogEvent("netpop_open", new Dictionary<string, string>()), "logEvent[netpop_open, {}]" },
        { "analytics", () => AnalyticsCalls.LogEvent("ad_showed", new Dictionary<string, string> { ["format"] = "banner", ["network"] = "" }), "logEvent[ad_showed, {format=banner, network=}]" },
        { "remote", () => RemoteConfigCalls.FetchRemoteConfig(), "fetchRemoteConfig[]" },
        { "play", () => PlayServicesCalls.SignIn(), "signIn[]" },
        { "play", () => PlayServicesCalls.Load("Stack Dash.profile.data"), "load[Stack Dash.profile.data]" },
        { "play", () => PlayServicesCalls.Save("p.data", "{}", "Automated saved data"), "save[p.data, {}, Automated saved data]" },
        { "targeting", () => UtilsCalls.SetPolicies(16, true, false), "setPolicies[16, True, False]" },
        { "rate", () => UtilsCalls.ShowRateus(), "show[]" },
        { "sharing", () => UtilsCalls.ShareText("look"), "shareText[look]" },
        { "sharing", () => UtilsCalls.ShareFile("/tmp/shot.png", "my score"), "shareFile[/tmp/shot.png, my score]" },
        { "sharing", () => UtilsCalls.ShareLog(), "shareLog[]" },
    };

    /// <summary>
    /// The rows hold delegates, so building the table calls nothing; an operation runs only inside
    /// the test, after the launch. The progress rows pin both limits: 150 arrives as 100, -5 as 0,
    /// and 42 unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationReachesItsServiceWithItsArguments(string service, Action operation, string expected)
    {
        operation();

        // A word without its own case falls to Sharing, so a mistyped service name in another
        // group's row fails at the target check below.
        var target = service switch
        {
            "ad" => fake.Ad,
            "analytics" => fake.Analytics,
            "remote" => fake.RemoteConfig,
            "play" => fake.PlayServices,
            "targeting" => fake.Targeting,
            "rate" => fake.RateApp,
            _ => fake.Sharing,
        };
        // AllCalls covers the services together, so this proves that exactly one call was made;
        // the next check proves that it went to the expected service.
        Assert.Equal(expected, Assert.Single(fake.AllCalls).ToString());
        Assert.Single(target.Calls);
        // The call layer catches and logs exceptions instead of throwing them, so a failure inside
        // it would pass unseen without this check.
        Assert.DoesNotContain(Log.Texts(Engine.LogLevel.Exception), _ => true);
    }

    [Fact]
    public void NumbersGoAsLongsAndProgressAsAnInt()
    {
        // The recorded text prints 7 the same way for an int and a long, so the types are checked
        // here on the raw arguments. The largest int must arrive as the same number in a long, and
        // the progress of 150 as the int 100.
        AnalyticsCalls.LevelEnd(int.MaxValue, "campaign", "win", 150);

        var call = Assert.Single(fake.Analytics.Calls);
        Assert.Equal(2147483647L, Assert.IsType<long>(call.Args[0]));
        Assert.Equal(100, Assert.IsType<int>(call.Args[3]));
    }

    [Fact]
    public void TextResultsComeFromTheServiceAndDefaultsWithout()
    {
        fake.RemoteConfig.Answers["getRemoteConfigValue"] = "12";
        fake.Targeting.Answers["isConsentRequired"] = "Required";

        Assert.Equal("12", RemoteConfigCalls.GetRemoteConfigValue("ad_interval", "5"));
        Assert.Equal("Required", UtilsCalls.IsConsentRequired());
        Assert.Equal("getRemoteConfigValue[ad_interval, 5]", fake.RemoteConfig.Calls.Single().ToString());

        // A null from the service becomes empty text, so callers of IsConsentRequired need no null
        // check.
        fake.Targeting.Answers["isConsentRequired"] = null;
        Assert.Equal("", UtilsCalls.IsConsentRequired());
    }

    [Fact]
    public void ShowRateusLogsTheObjectFirst()
    {
        UtilsCalls.ShowRateus();

        // The expected text stops at the @ because what follows the class name differs from object
        // to object.
        Assert.True(Logged("objectRateApp: test.nimbra.RateApp@"));
    }

    [Fact]
    public void TheSdkReadsTheEventFromAMapOfTheCallLayersInTheEntriesOrder()
    {
        // The keys are out of alphabetical order, so a sorted map would show up as a difference,
        // and the empty value of c must arrive as "c=" rather than be dropped.
        var parameters = new Dictionary<string, string> { ["b"] = "2", ["a"] = "1", ["c"] = "" };

        AnalyticsCalls.LogEvent("event", parameters);

        var call = Assert.Single(fake.Analytics.Calls);
        Assert.Equal("logEvent[event, {b=2, a=1, c=}]", call.ToString());
        // The caller's dictionary must not be the object the SDK receives: the call layer fills a
        // map of its own.
        Assert.NotSame(parameters, fake.Analytics.LentMap);
    }

    [Fact]
    public void AServiceThatThrowsIsLoggedAndTheCallGoesNoFurther()
    {
        // The fake records a call before it throws, which is why both calls appear in the list
        // below.
        fake.Sharing.Fails = true;

        UtilsCalls.ShareText("look");
        UtilsCalls.ShareLog();

        // One logged exception for each call, and none reaches the caller: the second call still
        // gets to the service after the first has failed.
        Assert.Equal(2, Log.Texts(Engine.LogLevel.Exception).Count());
        Assert.Equal(["shareText[look]", "shareLog[]"], fake.Sharing.Calls.Select(c => c.ToString()));
    }
}
