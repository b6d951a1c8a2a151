/*
 * Checks how text from the SDK becomes the argument of a game event. Sign-in, save and rate
 * results turn into a bool, while config and load texts are handed on unchanged. The messages are
 * queued, so each test runs one frame before comparing the recorded lines.
 */
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Core;

public sealed class ResultMessageTests : BridgeTestBase
{
    /// <summary>
    /// Only the whole word "true" counts, in any case. The row " true" matters because
    /// bool.TryParse trims spaces and would accept it.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    [InlineData("false", false)]
    [InlineData("", false)]
    [InlineData(" true", false)]
    public void OnlyTrueInAnyCaseIsASuccess(string text, bool expected)
    {
        _ = new FakeNimbra();
        LaunchBridgeOnly();
        var results = new List<string>();
        Events.OnPlayServiceSigninResult = r => results.Add("signin " + r);
        Events.OnPlayServiceSaveResult = r => results.Add("save " + r);
        Events.OnRateAppResult = r => results.Add("rate " + r);

        Bridge.OnSignInResult(text);
        Bridge.OnSaveResult(text);
        Bridge.OnRateAppResult(text);
        Host.RunFrames(1);

        Assert.Equal([$"signin {expected}", $"save {expected}", $"rate {expected}"], results);
    }

    [Fact]
    public void TextMessagesPassTheirTextAndAFetchFailureOnlyLogsIt()
    {
        _ = new FakeNimbra();
        LaunchBridgeOnly();
        var results = new List<string>();
        Events.OnRemoteConfigFetched = json => results.Add("fetched " + json);
        // This event has no parameter, so the reason "offline" can be found only in the log.
        Events.OnRemoteConfigFailed = () => results.Add("failed");
        Events.OnPlayServiceLoadData = data => results.Add("loaded " + data);

        Bridge.OnRemoteConfigFetched("""{"a":1}""");
        Bridge.OnRemoteConfigFetchFailed("offline");
        // An empty load result is still raised, as "loaded " with nothing after it, and is not
        // treated as a missing message.
        Bridge.OnLoadResult("");
        Host.RunFrames(1);

        Assert.Equal(["fetched {\"a\":1}", "failed", "loaded "], results);
        Assert.True(Logged("[Nimbra] OnRemoteConfigFetchFailed : offline"));
    }
}
