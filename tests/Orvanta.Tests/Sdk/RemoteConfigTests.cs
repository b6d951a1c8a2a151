/*
 * Tests fetching the remote configuration from a JSON file and reading its values by key. A fetch
 * is answered by one event, fetched or failed; the handlers set in Launch record which it was and
 * count both kinds in answers, which Fetch waits on. Lookups carry a default, returned until a
 * good fetch has supplied a usable value for the key. The test framework builds a new instance for
 * each case, so the counters start at zero.
 */
using System.Text.Json;
using DesktopSdk;
using Engine;
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Sdk;

public sealed class RemoteConfigTests : BridgeTestBase
{
    /// <summary>
    /// A failed fetch does not clear this, so a test sets it to null before a second fetch it
    /// expects to fail.
    /// </summary>
    private string? fetched;
    private int failures;
    private int answers;

    private string ConfigFile => Path.Combine(DataPath, "remote-config.json");

    [Fact]
    public void AFetchReadsTheFileAndServesItsValuesAfterwards()
    {
        File.WriteAllText(ConfigFile, """{ "ad_interval": 12, "group": "b", "banner": true, "gone": null }""");
        Launch();
        // The file is already there, but nothing is served from it until a fetch has read it.
        Assert.Equal("5", RemoteConfigCalls.GetRemoteConfigValue("ad_interval", "5"));

        Fetch();

        Assert.NotNull(fetched);
        Assert.Equal(0, failures);
        Assert.Equal(12, JsonDocument.Parse(fetched).RootElement.GetProperty("ad_interval").GetInt32());
        Assert.Equal("12", RemoteConfigCalls.GetRemoteConfigValue("ad_interval", "5"));
        Assert.Equal("b", RemoteConfigCalls.GetRemoteConfigValue("group", "a"));
        // Values come back as text whatever their JSON type: 12 as "12", true as "true". A JSON
        // null counts as no value, so the default stands.
        Assert.Equal("true", RemoteConfigCalls.GetRemoteConfigValue("banner", "false"));
        Assert.Equal("kept", RemoteConfigCalls.GetRemoteConfigValue("gone", "kept"));
        Assert.Equal("kept", RemoteConfigCalls.GetRemoteConfigValue("missing", "kept"));
    }

    [Fact]
    public void AFetchFailsWhileOfflineAndTheDefaultsStay()
    {
        File.WriteAllText(ConfigFile, """{ "ad_interval": 12 }""");
        Launch();
        Application.ForceOffline = true;

        Fetch();

        Assert.Null(fetched);
        Assert.Equal(1, failures);
        Assert.Equal("5", RemoteConfigCalls.GetRemoteConfigValue("ad_interval", "5"));
        Assert.True(Logged("[Nimbra] OnRemoteConfigFetchFailed : offline"));
    }

    /// <summary>
    /// Plain text, an object cut short, an array where an object is needed, and an empty file: each
    /// fails as a whole.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "ad_interval": """)]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void AMalformedFileFailsTheFetchAndKeepsTheValuesOfTheLastGoodOne(string contents)
    {
        File.WriteAllText(ConfigFile, """{ "ad_interval": 12 }""");
        Launch();
        Fetch();
        File.WriteAllText(ConfigFile, contents);
        fetched = null;

        Fetch();

        Assert.Null(fetched);
        Assert.Equal(1, failures);
        Assert.Equal("12", RemoteConfigCalls.GetRemoteConfigValue("ad_interval", "5"));
    }

    [Fact]
    public void WithoutTheFileNothingIsConfiguredButAGivenPathMustExist()
    {
        Launch();
        Fetch();
        // A missing file at the default path is a good fetch of an empty object; a missing file at
        // a path set by hand is a failure.
        Assert.Equal("{}", fetched);

        SdkSettings.RemoteConfigPath = Path.Combine(Root, "elsewhere.json");
        fetched = null;
        Fetch();
        Assert.Null(fetched);
        Assert.Equal(1, failures);

        File.WriteAllText(SdkSettings.RemoteConfigPath, """{ "group": "c" }""");
        // The same launch picks the file up, so a failed fetch does not stop later ones.
        Fetch();
        Assert.Equal("c", RemoteConfigCalls.GetRemoteConfigValue("group", "a"));
    }

    /// <summary>
    /// Each escape is half of a surrogate pair: well-formed JSON, but not valid text. Only the
    /// entry holding it is dropped, whether it sits in the name or in the value, before or after
    /// the good one.
    /// </summary>
    [Theory]
    [InlineData("""{ "group": "\ud800", "ad_interval": 12 }""")]
    [InlineData("""{ "\udfff": "x", "ad_interval": 12 }""")]
    [InlineData("""{ "ad_interval": 12, "group": "a\ud83d" }""")]
    public void ALoneSurrogateLeavesItsValueOutAndTheRestIsRead(string contents)
    {
        File.WriteAllText(ConfigFile, contents);
        Launch();

        Fetch();

        Assert.NotNull(fetched);
        Assert.Equal(0, failures);
        Assert.Equal("12", RemoteConfigCalls.GetRemoteConfigValue("ad_interval", "5"));
        Assert.Equal("kept", RemoteConfigCalls.GetRemoteConfigValue("group", "kept"));
        Assert.Empty(Log.Texts(LogLevel.Exception));
    }

    private void Launch()
    {
        LaunchWithSdk();
        Events.OnRemoteConfigFetched = json =>
        {
            fetched = json;
            answers++;
        };
        Events.OnRemoteConfigFailed = () =>
        {
            failures++;
            answers++;
        };
    }

    /// <summary>One fetch, waited for until its one answer has been raised.</summary>
    private void Fetch()
    {
        var expected = answers + 1;
        RemoteConfigCalls.FetchRemoteConfig();
        RunUntil(() => answers >= expected);
        // Two further frames give a surplus answer time to arrive, so the equality below proves
        // there was just one.
        Host.RunFrames(2);
        Assert.Equal(expected, answers);
    }
}
