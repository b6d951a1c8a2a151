/*
 * Checks the file the desktop SDK writes for analytics, analytics.jsonl in the data folder, with
 * one JSON object per line and one line per call. The first test follows each kind of call to its
 * fields; the second goes through the game's own analytics classes and checks that repeated events
 * allocate nothing. Both read the file without running a frame, so a line must be readable when
 * its call returns.
 */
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

        // The file holds exactly these seven lines, so launching adds none of its own.
        var lines = File.ReadAllLines(Path.Combine(DataPath, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(
            ["setUserProperty", "levelStart", "levelEnd", "earnResource", "spendResource", "adShowFailed", "logEvent"],
            lines.Select(l => l.GetProperty("call").GetString()));
        Assert.Equal("b", lines[0].GetProperty("value").GetString());
        Assert.Equal(7, lines[1].GetProperty("number").GetInt64());
        // The call passed 150, and the file holds 100: progress is capped.
        Assert.Equal(100, lines[2].GetProperty("progress").GetInt32());
        Assert.Equal("win", lines[2].GetProperty("success").GetString());
        Assert.Equal(30, lines[3].GetProperty("value").GetInt64());
        Assert.Equal("speed", lines[4].GetProperty("item").GetString());
        Assert.Equal("no fill", lines[5].GetProperty("reason").GetString());
        // Comparing the raw text also checks the order of the parameters and that the empty
        // network value is kept.
        Assert.Equal("""{"format":"banner","network":""}""", lines[6].GetProperty("params").GetRawText());
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l.GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _)));
        // The predicate accepts everything, so this demands that no exception was logged at all.
        Assert.DoesNotContain(Log.Texts(Engine.LogLevel.Exception), _ => true);
    }

    [Fact]
    public void EventsOfPlayCostTheGamesHeapNothingOnceEachWasSentOnce()
    {
        LaunchWithSdk();
        Orvanta.LogLines.Forget();
        var file = Path.Combine(DataPath, "analytics.jsonl");
        // Lines may already exist from the launch, and before the first event the file may not
        // exist; both cases are covered by counting first.
        var linesBefore = File.Exists(file) ? File.ReadAllLines(file).Length : 0;

        // What a level sends: the frame-rate report, a shown banner, the rewards at its end.
        static void Play()
        {
            // Play sends four events with the same names and values each time, so the test speaks
            // for repeated events, not for texts seen for the first time.
            Infrastructure.Analytics.Design.NewEvent("fps_average", "value", "60");
            Infrastructure.Analytics.Design.NewEvent("ad_showed", "format", "banner", "network", "desktop", "response_id", "0f");
            Infrastructure.Analytics.Resources.Earn("Win_level", "gems", 12);
            Infrastructure.Analytics.Level.Start(6);
        }

        // The unmeasured first round takes the one-time costs, such as buffers and cached texts.
        Play();

        // The test's own log capture keeps every line, which costs; the game's log does not.
        Log.Dispose();
        Engine.Log.MinimumLevel = (Engine.LogLevel)int.MaxValue;
        // The counter covers this thread alone, so the zero below says nothing about allocations
        // on other threads.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Play();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Engine.Log.MinimumLevel = Engine.LogLevel.Info;

        Assert.Equal(0, allocated);
        var lines = File.ReadAllLines(file).Skip(linesBefore).ToList();
        // One round before the measurement and twenty within it make 21, at four lines each: 84.
        Assert.Equal(21 * 4, lines.Count);
        // The last round fills the final four lines, so the third from the end is its second
        // event, ad_showed.
        Assert.Equal(
            """{"format":"banner","network":"desktop","response_id":"0f"}""",
            JsonDocument.Parse(lines[^3]).RootElement.GetProperty("params").GetRawText());
    }
}
