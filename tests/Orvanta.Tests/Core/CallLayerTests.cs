using Engine.Interop;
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

    /// <summary>An operation of the call layer, and the call the SDK must get: method, Java signature, arguments.</summary>
    public static TheoryData<string, Action, string> Operations => new()
    {
        { "ad", () => Ad.ShowBanner(), "showBannerAd()V[]" },
        { "ad", () => Ad.HideBanner(), "hideBannerAd()V[]" },
        { "ad", () => Ad.LoadInterstitial(), "loadInterstitialAd()V[]" },
        { "ad", () => Ad.ShowInterstitial("win"), "showInterstitialAd(Ljava/lang/String;)V[win]" },
        { "ad", () => Ad.LoadRewarded(), "loadRewardedAd()V[]" },
        { "ad", () => Ad.ShowRewarded("claim"), "showRewardedAd(Ljava/lang/String;)V[claim]" },
        { "ad", () => Ad.LoadRewarditial(), "loadRewarditialAd()V[]" },
        { "ad", () => Ad.ShowRewarditital("chest"), "showRewarditialAd(Ljava/lang/String;)V[chest]" },
        { "analytics", () => Analytics.SetUserProperty("group", "b"), "setUserProperty(Ljava/lang/String;Ljava/lang/String;)V[group, b]" },
        { "analytics", () => Analytics.LevelStart(7, "campaign"), "levelStart(JLjava/lang/String;)V[7, campaign]" },
        { "analytics", () => Analytics.LevelStart(-3, "campaign"), "levelStart(JLjava/lang/String;)V[-3, campaign]" },
        { "analytics", () => Analytics.LevelEnd(7, "campaign", "lose"), "levelEnd(JLjava/lang/String;Ljava/lang/String;)V[7, campaign, lose]" },
        { "analytics", () => Analytics.LevelEnd(7, "campaign", "win", 150), "levelEnd(JLjava/lang/String;Ljava/lang/String;I)V[7, campaign, win, 100]" },
        { "analytics", () => Analytics.LevelEnd(7, "campaign", "lose", -5), "levelEnd(JLjava/lang/String;Ljava/lang/String;I)V[7, campaign, lose, 0]" },
        { "analytics", () => Analytics.LevelEnd(7, "campaign", "lose", 42), "levelEnd(JLjava/lang/String;Ljava/lang/String;I)V[7, campaign, lose, 42]" },
        { "analytics", () => Analytics.EarnResource("gems", 30, "win"), "earnResource(Ljava/lang/String;JLjava/lang/String;)V[gems, 30, win]" },
        { "analytics", () => Analytics.SpendResource("gems", 25, "speed"), "spendResource(Ljava/lang/String;JLjava/lang/String;)V[gems, 25, speed]" },
        { "analytics", () => Analytics.AdShowRequest("Rewarded", "win-claim"), "adShowRequest(Ljava/lang/String;Ljava/lang/String;)V[Rewarded, win-claim]" },
        { "analytics", () => Analytics.AdShowSuccess("Rewarded", "win-claim"), "adShowSuccess(Ljava/lang/String;Ljava/lang/String;)V[Rewarded, win-claim]" },
        { "analytics", () => Analytics.AdShowFailed("Banner", "home", "no fill"), "adShowFailed(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;)V[Banner, home, no fill]" },
        { "analytics", () => Analytics.LogEvent("netpop_open", new Dictionary<string, string>()), "logEvent(Ljava/lang/String;Ljava/util/HashMap;)V[netpop_open, {}]" },
        { "analytics", () => Analytics.LogEvent("ad_showed", new Dictionary<string, string> { ["format"] = "banner", ["network"] = "" }), "logEvent(Ljava/lang/String;Ljava/util/HashMap;)V[ad_showed, {format=banner, network=}]" },
        { "remote", () => RemoteConfig.FetchRemoteConfig(), "fetchRemoteConfig()V[]" },
        { "play", () => PlayServices.SignIn(), "signIn()V[]" },
        { "play", () => PlayServices.Load("Stack Dash.profile.data"), "load(Ljava/lang/String;)V[Stack Dash.profile.data]" },
        { "play", () => PlayServices.Save("p.data", "{}", "Automated saved data"), "save(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;)V[p.data, {}, Automated saved data]" },
        { "targeting", () => Utils.SetPolicies(16, true, false), "setPolicies(IZZ)V[16, True, False]" },
        { "rate", () => Utils.ShowRateus(), "show()V[]" },
        { "sharing", () => Utils.ShareText("look"), "shareText(Ljava/lang/String;)V[look]" },
        { "sharing", () => Utils.ShareFile("/tmp/shot.png", "my score"), "shareFile(Ljava/lang/String;Ljava/lang/String;)V[/tmp/shot.png, my score]" },
        { "sharing", () => Utils.ShareLog(), "shareLog()V[]" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationReachesItsServiceWithTheJavaTypes(string service, Action operation, string expected)
    {
        operation();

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
        Assert.Equal(expected, Assert.Single(fake.AllCalls).ToString());
        Assert.Single(target.Calls);
        Assert.DoesNotContain(Log.Texts(Engine.LogLevel.Exception), _ => true);
    }

    [Fact]
    public void NumbersGoAsJavaLongsAndProgressAsAnInt()
    {
        Analytics.LevelEnd(int.MaxValue, "campaign", "win", 150);

        var call = Assert.Single(fake.Analytics.Calls);
        Assert.Equal(2147483647L, Assert.IsType<long>(call.Args[0]));
        Assert.Equal(100, Assert.IsType<int>(call.Args[3]));
    }

    [Fact]
    public void TextResultsComeFromTheServiceAndDefaultsWithout()
    {
        fake.RemoteConfig.Answers["getRemoteConfigValue"] = "12";
        fake.Targeting.Answers["isConsentRequired"] = "Required";

        Assert.Equal("12", RemoteConfig.GetRemoteConfigValue("ad_interval", "5"));
        Assert.Equal("Required", Utils.IsConsentRequired());
        Assert.Equal("getRemoteConfigValue(Ljava/lang/String;Ljava/lang/String;)Ljava/lang/String;[ad_interval, 5]", fake.RemoteConfig.Calls.Single().ToString());

        fake.Targeting.Answers["isConsentRequired"] = null;
        Assert.Equal("", Utils.IsConsentRequired());
    }

    [Fact]
    public void ShowRateusLogsTheObjectFirst()
    {
        Utils.ShowRateus();

        Assert.True(Logged("objectRateApp: test.nimbra.RateApp@"));
    }

    [Fact]
    public void TheEventMapHoldsTheEntriesInOrderAndNoReferenceIsLeftBehind()
    {
        var parameters = new Dictionary<string, string> { ["b"] = "2", ["a"] = "1", ["c"] = "" };
        var before = JavaVm.LiveReferences;

        using (var map = ConvertDictionaryToMap(parameters))
        {
            Assert.Equal("java.util.HashMap", map.ClassName);
            Assert.Equal("{b=2, a=1, c=}", map.ToString());
            Assert.Equal(before + 1, JavaVm.LiveReferences);
        }

        Analytics.LogEvent("event", parameters);
        Assert.Equal(before, JavaVm.LiveReferences);
    }
}
