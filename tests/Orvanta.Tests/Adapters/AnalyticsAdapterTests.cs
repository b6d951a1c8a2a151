using OrvantaTests.Support;
using AdKind = Infrastructure.Ad.Type;
using AnalyticsAdapter = Orvanta.Analytics;

namespace OrvantaTests.Adapters;

public sealed class AnalyticsAdapterTests : BridgeTestBase
{
    private readonly FakeNimbra fake = new();
    private readonly AnalyticsAdapter analytics = new();

    public AnalyticsAdapterTests() => LaunchBridgeOnly();

    private string LastCall => fake.Analytics.Calls.Last().ToString();

    [Fact]
    public void TheStartUpInstallsTheAdaptersWithTheirServices()
    {
        Assert.IsType<AnalyticsAdapter>(Infrastructure.Analytics.analytics);
        Assert.IsType<Orvanta.PlayServices>(Infrastructure.Profile.serializer);
        Assert.IsType<Orvanta.Utils>(Infrastructure.Utils.utils);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -12 ", -12)]
    [InlineData("twelve", 5)]
    [InlineData("", 5)]
    [InlineData("1.5", 5)]
    [InlineData(null, 5)]
    public void ANumberIsReadFromTheSdksTextAndAnyOtherTextGivesTheDefault(string? answer, int expected)
    {
        fake.RemoteConfig.Answers["getRemoteConfigValue"] = answer;

        Assert.Equal(expected, analytics.GetRemoteConfigValue("x", 5));
        Assert.Equal("getRemoteConfigValue(Ljava/lang/String;Ljava/lang/String;)Ljava/lang/String;[x, 5]", fake.RemoteConfig.Calls.Single().ToString());
        Assert.True(Logged("[Nimbra] [Analytics] GetRemoteConfigValue x : 5"));
    }

    [Fact]
    public void TextAndDecimalValuesPassThroughAndAMissingServiceGivesTheDefault()
    {
        fake.RemoteConfig.Answers["getRemoteConfigValue"] = "2.5";
        Assert.Equal("2.5", analytics.GetRemoteConfigValue("x", "1"));
        Assert.Equal(2.5f, analytics.GetRemoteConfigValue("x", 1f));

        fake.RemoteConfig.Answers["getRemoteConfigValue"] = null;
        Assert.Equal("1", analytics.GetRemoteConfigValue("x", "1"));
    }

    [Fact]
    public void ALevelEndSendsTheNumberFirstAndWinOrLose()
    {
        analytics.LevelEnd("campaign", 7, false);
        Assert.Equal("levelEnd(JLjava/lang/String;Ljava/lang/String;)V[7, campaign, lose]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] LevelEnd campaign 7 False"));

        analytics.LevelEnd("campaign", 8, true, 140);
        Assert.Equal("levelEnd(JLjava/lang/String;Ljava/lang/String;I)V[8, campaign, win, 100]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] LevelEnd campaign 8 True 140"));

        analytics.LevelStart("campaign", 9);
        Assert.Equal("levelStart(JLjava/lang/String;)V[9, campaign]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] LevelStart campaign 9"));
    }

    [Fact]
    public void ResourcesReachTheSdkAsCurrencyValueItem()
    {
        analytics.EarnReource("win_reward", "gems", 30);
        Assert.Equal("earnResource(Ljava/lang/String;JLjava/lang/String;)V[gems, 30, win_reward]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] EarnReource win_reward gems 30"));

        analytics.SpendReource("speed", "gems", 25);
        Assert.Equal("spendResource(Ljava/lang/String;JLjava/lang/String;)V[gems, 25, speed]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] SpendReource speed gems 25"));
    }

    [Fact]
    public void AdReportsSendThePublishersTypeName()
    {
        analytics.AdShowRequest(AdKind.Rewarded, "win-claim");
        Assert.Equal("adShowRequest(Ljava/lang/String;Ljava/lang/String;)V[Rewarded, win-claim]", LastCall);

        analytics.AdShowSucceed(AdKind.Rewarditial, "chest");
        Assert.Equal("adShowSuccess(Ljava/lang/String;Ljava/lang/String;)V[Rewarditial, chest]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] AdShowSuccess Rewarditial chest"));

        analytics.AdShowFailed(AdKind.Interstitial, "win", "no fill");
        Assert.Equal("adShowFailed(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;)V[Interstitial, win, no fill]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] AdShowFailed Interstitial win no fill"));
    }

    [Fact]
    public void TheShortEventFormsSendOnlyTheirOwnParameters()
    {
        analytics.LogEvent("netpop_open", "id", "old");
        analytics.LogEvent("netpop_open");
        Assert.Equal("logEvent(Ljava/lang/String;Ljava/util/HashMap;)V[netpop_open, {}]", LastCall);

        analytics.LogEvent("level_pick", "id", "x");
        Assert.Equal("logEvent(Ljava/lang/String;Ljava/util/HashMap;)V[level_pick, {id=x}]", LastCall);

        analytics.LogEvent("pairs", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        Assert.Equal("logEvent(Ljava/lang/String;Ljava/util/HashMap;)V[pairs, {a=1, b=2}]", LastCall);
    }

    [Fact]
    public void OnlyTheLatestFetchIsAnswered()
    {
        var answers = new List<string>();
        analytics.FetchRemoteConfig(ok => answers.Add("first " + ok));
        analytics.FetchRemoteConfig(ok => answers.Add("second " + ok));

        Bridge.OnRemoteConfigFetched("""{"a":"1"}""");
        Bridge.OnRemoteConfigFetchFailed("offline");
        Host.RunFrames(1);

        Assert.Equal(["second True", "second False"], answers);
        Assert.Equal(2, fake.RemoteConfig.Calls.Count(c => c.Method == "fetchRemoteConfig"));
        Assert.True(Logged("[Nimbra] [Analytics] Remote config received :\n{\"a\":\"1\"}"));
        Assert.True(Logged("[Nimbra] [Analytics] Failed to fetch remote config!"));
    }
}
