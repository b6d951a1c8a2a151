using Engine;
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Core;

public sealed class StartupTests : BridgeTestBase
{
    [Fact]
    public void StartUpMakesTheReceiverThatOutlivesScenesAndFetchesTheSevenServices()
    {
        var fake = new FakeNimbra();

        LaunchBridgeOnly();

        // The object is looked up by name, and the same component must be both the test's Bridge
        // and the receiver the SDK was given.
        var receiver = GameObject.Find("Nimbra");
        Assert.NotNull(receiver);
        Assert.True(receiver.IsPersistent);
        Assert.Same(Bridge, receiver.GetComponent<Orvanta.Orvanta>());
        Assert.Same(Bridge, fake.Receiver);
        Assert.Same(fake.Ad, objectAdProvider);
        Assert.Same(fake.Analytics, objectAnalytics);
        Assert.Same(fake.RemoteConfig, objectRemoteConfig);
        Assert.Same(fake.PlayServices, objectPlayServices);
        Assert.Same(fake.Targeting, objectTargeting);
        Assert.Same(fake.RateApp, objectRateApp);
        Assert.Same(fake.Sharing, objectSharing);
        Assert.True(Logged("[Nimbra] Initializing Nimbra..."));
        Assert.True(Logged("[Nimbra] Initialized Nimbra"));
    }

    [Fact]
    public void AMissingGetterIsAWarningAndTheOtherServicesAreStillFetched()
    {
        // The fake leaves out the getter named here, so that one service fails while those fetched
        // around it must still arrive.
        _ = new FakeNimbra("getRemoteConfig");

        LaunchBridgeOnly();

        Assert.Null(objectRemoteConfig);
        Assert.NotNull(objectPlayServices);
        Assert.NotNull(objectSharing);
        var warning = Assert.Single(Log.Texts(LogLevel.Warning));
        // The middle of the warning is the entry object's Java text form, class name, @ and a
        // hexadecimal hash, so a pattern is needed in place of a fixed string.
        Assert.Matches(@"^\[Nimbra\]  Error! Can't find field name io\.brisko\.nimbra\.Nimbra@[0-9a-f]+->getRemoteConfig$", warning);
        Assert.Contains(Log.Texts(LogLevel.Exception), t => t.Contains("the SDK has no getRemoteConfig", StringComparison.Ordinal));
        // Without the service the result is null; the caller's own "default" is not handed back.
        Assert.Null(RemoteConfigCalls.GetRemoteConfigValue("key", "default"));
        Assert.True(Logged("[Nimbra] Initialized Nimbra"));
    }

    [Fact]
    public void WhenTheEntryObjectCannotBeMadeTheReceiverExistsAndEveryCallDoesNothing()
    {
        // The factory itself throws, so there is no entry object to ask for any service, and the
        // closing "Initialized" line is not logged.
        UseSdk(_ => throw new InvalidOperationException("no native library"));

        LaunchBridgeOnly();

        Assert.NotNull(GameObject.Find("Nimbra"));
        Assert.Contains(Log.Texts(LogLevel.Exception), t => t.Contains("no native library", StringComparison.Ordinal));
        Assert.False(Logged("[Nimbra] Initialized Nimbra"));
        Assert.Null(objectAdProvider);
        Assert.Null(RemoteConfigCalls.GetRemoteConfigValue("key", "default"));
        Assert.Equal("", UtilsCalls.IsConsentRequired());
        // Launch has already logged an exception, so the calls below are judged by whether the
        // count grows.
        var exceptionsBefore = Log.Texts(LogLevel.Exception).Count();
        AdCalls.ShowRewarded("place");
        AnalyticsCalls.LevelStart(1, "campaign");
        AnalyticsCalls.LogEvent("event", new Dictionary<string, string> { ["a"] = "b" });
        PlayServicesCalls.Save("f", "{}", "d");
        UtilsCalls.ShowRateus();
        Assert.Equal(exceptionsBefore, Log.Texts(LogLevel.Exception).Count());
        Assert.True(Logged("objectRateApp: null"));

        // The queue works without the SDK too.
        var raised = new List<AdType>();
        Events.OnAdLoaded = raised.Add;
        Bridge.OnAdLoaded("banner");
        Host.RunFrames(1);
        Assert.Equal([AdType.Banner], raised);
    }

    [Fact]
    public void TheMediationTestSuiteOnlySaysItIsNotOnTheDesktop()
    {
        var fake = new FakeNimbra();
        LaunchBridgeOnly();

        // Both entry points end in the same message, hence the count of two. AllCalls stays empty
        // although launch fetched the services, so fetching does not count as a call.
        ShowAdMobTestSuit("ca-app-pub-1~2", true);
        TestAdMob();

        Assert.Equal(2, Log.Texts(LogLevel.Info).Count(t => t == "[Nimbra] ShowAdMobTestSuit: the mediation test suite does not exist on the desktop."));
        Assert.Empty(fake.AllCalls);
    }
}
