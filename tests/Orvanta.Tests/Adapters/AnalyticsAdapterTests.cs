/*
 * Checks how the analytics adapter turns the game's calls into SDK calls, log lines and typed
 * answers. The constructor launches the bridge once the field initialisers have built the fake SDK
 * and the adapter. A test then calls the adapter and compares the text of the newest call the fake
 * recorded, often with the log line too. Remote config values run the other way: the fake is given
 * its answer first and the adapter parses it. Fetch results enter as bridge messages and reach the
 * callback when a frame runs.
 */
using OrvantaTests.Support;
using AdKind = Infrastructure.Ad.Type;
using AnalyticsAdapter = Orvanta.AnalyticsAdapter;

namespace OrvantaTests.Adapters;

public sealed class AnalyticsAdapterTests : BridgeTestBase
{
    private readonly FakeNimbra fake = new();
    private readonly AnalyticsAdapter analytics = new();

    public AnalyticsAdapterTests() => LaunchBridgeOnly();

    /// <summary>
    /// Reads only the newest recorded call, so a test must check it before making the next one;
    /// Last throws when nothing has been recorded.
    /// </summary>
    private string LastCall => fake.Analytics.Calls.Last().ToString();

    [Fact]
    public void TheStartUpInstallsTheAdaptersWithTheirServices()
    {
        Assert.IsType<AnalyticsAdapter>(Infrastructure.Analytics.analytics);
        Assert.IsType<Orvanta.PlayServicesAdapter>(Infrastructure.Profile.serializer);
        Assert.IsType<Orvanta.UtilsAdapter>(Infrastructure.Utils.utils);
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

        // Only a whole number counts: " -12 " is read as -12 despite its spaces, while "1.5" gives
        // the default 5, not 1. The default also travels to the SDK, as the recorded call shows.
        Assert.Equal(expected, analytics.GetRemoteConfigValue("x", 5));
        Assert.Equal("getRemoteConfigValue[x, 5]", fake.RemoteConfig.Calls.Single().ToString());
        Assert.True(Logged("[Nimbra] [Analytics] GetRemoteConfigValue x : 5"));
    }

    [Fact]
    public void TextAndDecimalValuesPassThroughAndAMissingServiceGivesTheDefault()
    {
        fake.RemoteConfig.Answers["getRemoteConfigValue"] = "2.5";
        // The type of the default picks the overload: "1" returns the text as it is, while 1f
        // parses the same "2.5" into a number.
        Assert.Equal("2.5", analytics.GetRemoteConfigValue("x", "1"));
        Assert.Equal(2.5f, analytics.GetRemoteConfigValue("x", 1f));

        fake.RemoteConfig.Answers["getRemoteConfigValue"] = null;
        Assert.Equal("1", analytics.GetRemoteConfigValue("x", "1"));
    }

    [Fact]
    public void ALevelEndSendsTheNumberFirstAndWinOrLose()
    {
        // The adapter takes the mode first and the SDK takes the level first; the bool becomes a
        // word. Without a progress value the SDK call has three arguments, not four.
        analytics.LevelEnd("campaign", 7, false);
        Assert.Equal("levelEnd[7, campaign, lose]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] LevelEnd campaign 7 False"));

        // The progress of 140 is cut to 100 for the SDK, but the log line keeps the caller's 140.
        analytics.LevelEnd("campaign", 8, true, 140);
        Assert.Equal("levelEnd[8, campaign, win, 100]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] LevelEnd campaign 8 True 140"));

        analytics.LevelStart("campaign", 9);
        Assert.Equal("levelStart[9, campaign]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] LevelStart campaign 9"));
    }

    [Fact]
    public void ResourcesReachTheSdkAsCurrencyValueItem()
    {
        // The SDK call moves the source to the end, while the log line keeps the caller's order.
        // The log text must match the adapter's spelling letter for letter.
        analytics.EarnResource("win_reward", "gems", 30);
        Assert.Equal("earnResource[gems, 30, win_reward]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] EarnReource win_reward gems 30"));

        analytics.SpendResource("speed", "gems", 25);
        Assert.Equal("spendResource[gems, 25, speed]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] SpendReource speed gems 25"));
    }

    [Fact]
    public void AdReportsSendThePublishersTypeName()
    {
        analytics.AdShowRequest(AdKind.Rewarded, "win-claim");
        Assert.Equal("adShowRequest[Rewarded, win-claim]", LastCall);

        analytics.AdShowSucceed(AdKind.Rewarditial, "chest");
        Assert.Equal("adShowSuccess[Rewarditial, chest]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] AdShowSuccess Rewarditial chest"));

        analytics.AdShowFailed(AdKind.Interstitial, "win", "no fill");
        Assert.Equal("adShowFailed[Interstitial, win, no fill]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] AdShowFailed Interstitial win no fill"));
    }

    [Fact]
    public void TheShortEventFormsSendOnlyTheirOwnParameters()
    {
        analytics.LogEvent("netpop_open", "id", "old");
        analytics.LogEvent("netpop_open");
        // The form with only a name still sends a map, and it must be empty: the id=old of the
        // call before may not carry over.
        Assert.Equal("logEvent[netpop_open, {}]", LastCall);

        analytics.LogEvent("level_pick", "id", "x");
        Assert.Equal("logEvent[level_pick, {id=x}]", LastCall);

        analytics.LogEvent("pairs", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        Assert.Equal("logEvent[pairs, {a=1, b=2}]", LastCall);
        Assert.True(Logged("[Nimbra] [Analytics] LogEvent pairs {a=1, b=2}"));
    }

    [Fact]
    public void OnlyTheLatestFetchIsAnswered()
    {
        // Both fetches reach the SDK, but the second replaces the first one's callback. That
        // callback stays registered after an answer, so it hears the success and then the failure.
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
