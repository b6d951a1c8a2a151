using System.Text.Json;
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Sdk;

public sealed class AnalyticsFileTests : BridgeTestBase
{
    [Fact]
    public void EveryCallIsOneJsonLineOfTheDataFoldersFile()
    {
        LaunchWithSdk();

        AnalyticsCalls.SetUserProperty("group", "b");
        AnalyticsCalls.LevelStart(7, "campaign");
        AnalyticsCalls.LevelEnd(7, "campaign", "win", 150);
        AnalyticsCalls.EarnResource("gems", 30, "win");
        AnalyticsCalls.SpendResource("gems", 25, "speed");
        AnalyticsCalls.AdShowFailed("Rewarded", "win-claim", "no fill");
        AnalyticsCalls.LogEvent("ad_showed", new Dictionary<string, string> { ["format"] = "banner", ["network"] = "" });

        var lines = File.ReadAllLines(Path.Combine(DataPath, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(
            ["setUserProperty", "levelStart", "levelEnd", "earnResource", "spendResource", "adShowFailed", "logEvent"],
            lines.Select(l => l.GetProperty("call").GetString()));
        Assert.Equal("b", lines[0].GetProperty("value").GetString());
        Assert.Equal(7, lines[1].GetProperty("number").GetInt64());
        Assert.Equal(100, lines[2].GetProperty("progress").GetInt32());
        Assert.Equal("win", lines[2].GetProperty("success").GetString());
        Assert.Equal(30, lines[3].GetProperty("value").GetInt64());
        Assert.Equal("speed", lines[4].GetProperty("item").GetString());
        Assert.Equal("no fill", lines[5].GetProperty("reason").GetString());
        Assert.Equal("""{"format":"banner","network":""}""", lines[6].GetProperty("params").GetRawText());
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l.GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _)));
        Assert.DoesNotContain(Log.Texts(Engine.LogLevel.Exception), _ => true);
    }
}
