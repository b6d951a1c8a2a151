/*
 * Checks that the utility adapter maps the SDK's consent word to one of three values and passes
 * policies, sharing and rating on. The fake returns a preset word or records the call; the rating
 * result comes back as a bridge message.
 */
using OrvantaTests.Support;
using Consent = Infrastructure.Utils.Boolean;
using UtilsAdapter = Orvanta.UtilsAdapter;

namespace OrvantaTests.Adapters;

public sealed class UtilsAdapterTests : BridgeTestBase
{
    private readonly FakeNimbra fake = new();
    private readonly UtilsAdapter utils = new();

    public UtilsAdapterTests() => LaunchBridgeOnly();

    [Theory]
    [InlineData("Required", Consent.True)]
    [InlineData("NotRequired", Consent.False)]
    [InlineData("required", Consent.Unknown)]
    [InlineData("", Consent.Unknown)]
    [InlineData(null, Consent.Unknown)]
    public void OnlyTheSdksExactWordsAnswerTheConsentQuestion(string? word, Consent expected)
    {
        // The match is case-sensitive: "Required" gives True, but "required" falls to Unknown, as
        // do empty text and a missing answer.
        fake.Targeting.Answers["isConsentRequired"] = word;

        Assert.Equal(expected, utils.IsConsentRequired());
    }

    [Fact]
    public void PoliciesSharingAndRatingReachTheSdkWithTheirLogLines()
    {
        var rated = new List<bool>();
        utils.SetPolicies(16, true, false);
        utils.ShareFile("/tmp/shot.png", "my score");
        // The list's own Add is the callback, so nothing is in it until the frame below delivers
        // the rating result.
        utils.ShowRateus(rated.Add);
        Bridge.OnRateAppResult("true");
        Host.RunFrames(1);

        Assert.Equal("setPolicies[16, True, False]", fake.Targeting.Calls.Single().ToString());
        Assert.Equal("shareFile[/tmp/shot.png, my score]", fake.Sharing.Calls.Single().ToString());
        Assert.Equal([true], rated);
        Assert.True(Logged("[Nimbra] [Utils] SetPolicies age: 16, adsConsent: True, analyticsConsent: False"));
        Assert.True(Logged("[Nimbra] [Utils] ShareFile /tmp/shot.png my score"));
    }
}
