/*
 * Checks how ad format words and JSON payloads from the SDK become typed events. GetAdType is
 * tested directly; the other tests send a bridge message, run a frame and look at what the
 * handlers received.
 */
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Core;

public sealed class AdTypeTests : BridgeTestBase
{
    /// <summary>
    /// Case is ignored but spaces are not: "REWARDED" matches, while "rewarded " with its trailing
    /// space gives Null, as do unknown, empty and missing words.
    /// </summary>
    public static TheoryData<string?, AdType> Words => new()
    {
        { "interstitial", AdType.Interstitial },
        { "Interstitial", AdType.Interstitial },
        { "REWARDED", AdType.Rewarded },
        { "RewardItial", AdType.Rewarditial },
        { "banner", AdType.Banner },
        { "video", AdType.Null },
        { "rewarded ", AdType.Null },
        { "", AdType.Null },
        { null, AdType.Null },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void TypeWordsMatchInAnyCaseAndUnknownWordsAreNull(string? word, AdType expected) =>
        Assert.Equal(expected, GetAdType(word));

    [Theory]
    [InlineData("Interstitial", AdType.Interstitial)]
    [InlineData("video", AdType.Null)]
    public void AdLoadedRaisesTheParsedType(string word, AdType expected)
    {
        // The instance is discarded because only its constructor's effect is needed, and that has
        // to come before the launch.
        _ = new FakeNimbra();
        LaunchBridgeOnly();
        var raised = new List<AdType>();
        // Plain assignment replaces any earlier handler, so the list sees each event once.
        Events.OnAdLoaded = raised.Add;

        Bridge.OnAdLoaded(word);
        Host.RunFrames(1);

        Assert.Equal([expected], raised);
        Assert.True(Logged("[Nimbra] OnAdLoaded : " + word));
    }

    [Fact]
    public void ShowMessagesReadTheirJsonAndDefaultMissingKeysToEmpty()
    {
        _ = new FakeNimbra();
        LaunchBridgeOnly();
        var showed = new List<(AdType, string, string, string)>();
        var failed = new List<(AdType, string)>();
        Events.OnAdShowed = (type, model) => showed.Add((type, model.format, model.network, model.response_id));
        Events.OnAdShowFailed = (type, reason) => failed.Add((type, reason));

        Bridge.OnAdShowed("""{"format":"Rewarded","response_id":"r-1"}""");
        Bridge.OnAdFailedToShow("""{"format":"banner","reason":"no fill"}""");
        // With no format the type is Null, and a reason that is present but null becomes empty
        // text, just like a missing key.
        Bridge.OnAdFailedToShow("""{"reason":null}""");
        Host.RunFrames(1);

        Assert.Equal([(AdType.Rewarded, "Rewarded", "", "r-1")], showed);
        Assert.Equal([(AdType.Banner, "no fill"), (AdType.Null, "")], failed);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("")]
    public void AShowPayloadThatIsNotJsonQueuesNothing(string payload)
    {
        _ = new FakeNimbra();
        LaunchBridgeOnly();
        var raised = 0;
        Events.OnAdShowed = (_, _) => raised++;

        Bridge.OnAdShowed(payload);
        // One frame is enough to deliver a queued message, so a count of 0 after two means none
        // was queued. The text "null" is valid JSON but holds no object, and is turned away like
        // broken text.
        Host.RunFrames(2);

        Assert.Equal(0, raised);
        Assert.True(Logged("[Nimbra] OnAdShowed: can't read the payload"));
    }
}
