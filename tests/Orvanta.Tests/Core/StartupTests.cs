using Engine;
using Engine.Interop;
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

        var receiver = GameObject.Find("Nimbra");
        Assert.NotNull(receiver);
        Assert.True(receiver.IsPersistent);
        Assert.Same(Bridge, receiver.GetComponent<Orvanta.Orvanta>());
        Assert.True(NativeMessages.IsListening("Nimbra"));
        Assert.Equal(fake.Ad.ClassName, objectAdProvider!.ClassName);
        Assert.Equal(fake.Analytics.ClassName, objectAnalytics!.ClassName);
        Assert.Equal(fake.RemoteConfig.ClassName, objectRemoteConfig!.ClassName);
        Assert.Equal(fake.PlayServices.ClassName, objectPlayServices!.ClassName);
        Assert.Equal(fake.Targeting.ClassName, objectTargeting!.ClassName);
        Assert.Equal(fake.RateApp.ClassName, objectRateApp!.ClassName);
        Assert.Equal(fake.Sharing.ClassName, objectSharing!.ClassName);
        Assert.True(Logged("[Nimbra] Initializing Nimbra..."));
        Assert.True(Logged("[Nimbra] Initialized Nimbra"));
    }

    [Fact]
    public void AMissingGetterIsAWarningAndTheOtherServicesAreStillFetched()
    {
        _ = new FakeNimbra("getRemoteConfig");

        LaunchBridgeOnly();

        Assert.Null(objectRemoteConfig);
        Assert.NotNull(objectPlayServices);
        Assert.NotNull(objectSharing);
        var warning = Assert.Single(Log.Texts(LogLevel.Warning));
        Assert.Matches(@"^\[Nimbra\]  Error! Can't find field name io\.brisko\.nimbra\.Nimbra@[0-9a-f]+->getRemoteConfig$", warning);
        Assert.Contains(Log.Texts(LogLevel.Exception), t => t.Contains("java.lang.NoSuchMethodError", StringComparison.Ordinal));
        Assert.Null(RemoteConfig.GetRemoteConfigValue("key", "default"));
        Assert.True(Logged("[Nimbra] Initialized Nimbra"));
    }

    [Fact]
    public void WithoutTheEntryClassTheReceiverExistsAndEveryCallDoesNothing()
    {
        JavaVm.Unregister(FakeNimbra.EntryClass);

        LaunchBridgeOnly();

        Assert.NotNull(GameObject.Find("Nimbra"));
        Assert.Contains(Log.Texts(LogLevel.Exception), t => t.Contains("java.lang.ClassNotFoundException: io.brisko.nimbra.Nimbra", StringComparison.Ordinal));
        Assert.False(Logged("[Nimbra] Initialized Nimbra"));
        Assert.Null(objectAdProvider);
        Assert.Null(RemoteConfig.GetRemoteConfigValue("key", "default"));
        Assert.Equal("", Utils.IsConsentRequired());
        var exceptionsBefore = Log.Texts(LogLevel.Exception).Count();
        Ad.ShowRewarded("place");
        Analytics.LevelStart(1, "campaign");
        Analytics.LogEvent("event", new Dictionary<string, string> { ["a"] = "b" });
        PlayServices.Save("f", "{}", "d");
        Utils.ShowRateus();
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

        ShowAdMobTestSuit("ca-app-pub-1~2", true);
        TestAdMob();

        Assert.Equal(2, Log.Texts(LogLevel.Info).Count(t => t == "[Nimbra] ShowAdMobTestSuit: the mediation test suite does not exist on the desktop."));
        Assert.Empty(fake.AllCalls);
    }
}
