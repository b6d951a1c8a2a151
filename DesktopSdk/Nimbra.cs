using Engine;
using Orvanta;

namespace DesktopSdk;

/// <summary>
/// The SDK's entry object: made once by the bridge's start-up, it makes the seven service objects
/// and hands them out. One SDK runs per process: a new entry object ends the one before it, whose
/// pending answers are dropped.
/// </summary>
internal sealed class Nimbra : INativeSdk, IDisposable
{
    private static readonly Lock currentGate = new();
    private static Nimbra? current;

    private readonly DesktopAds ads;
    private readonly DesktopAnalytics analytics;
    private readonly DesktopRemoteConfig remoteConfig;
    private readonly DesktopPlayServices playServices;
    private readonly DesktopTargeting targeting;
    private readonly DesktopRateApp rateApp;
    private readonly DesktopSharing sharing;

    private Nimbra(INativeMessages receiver, SdkWork work, Random random)
    {
        Core = new SdkCore(Application.PersistentDataPath, receiver, work, random);
        ads = new DesktopAds(Core);
        analytics = new DesktopAnalytics(Core);
        remoteConfig = new DesktopRemoteConfig(Core);
        playServices = new DesktopPlayServices(Core);
        targeting = new DesktopTargeting(Core);
        rateApp = new DesktopRateApp(Core);
        sharing = new DesktopSharing(Core);
    }

    /// <summary>The SDK now running, if the game has made it.</summary>
    public static Nimbra? Current
    {
        get
        {
            lock (currentGate)
            {
                return current;
            }
        }
    }

    public SdkCore Core { get; }

    public INativeAds Ad => ads;

    public INativeAnalytics Analytics => analytics;

    public INativeRemoteConfig RemoteConfig => remoteConfig;

    public INativePlayServices PlayServices => playServices;

    public INativeTargeting Targeting => targeting;

    public INativeRateApp RateApp => rateApp;

    public INativeSharing Sharing => sharing;

    /// <summary>The cloud account's folder.</summary>
    public string CloudFolder => playServices.Folder;

    /// <summary>The analytics file.</summary>
    public string AnalyticsFile => analytics.FilePath;

    /// <summary>The folder shared files go to.</summary>
    public string SharedFolder => sharing.Folder;

    /// <summary>The policies last set: age, ads consent, analytics consent.</summary>
    public (int Age, bool AdsConsent, bool AnalyticsConsent) Policies => (targeting.Age, targeting.AdsConsent, targeting.AnalyticsConsent);

    /// <summary>Ends the running SDK, if any: nothing more is sent from it.</summary>
    public static void StopCurrent()
    {
        lock (currentGate)
        {
            current?.Dispose();
            current = null;
        }
    }

    /// <summary>A new SDK answering <paramref name="receiver"/>, which takes over from the one running.</summary>
    public static Nimbra Start(INativeMessages receiver, SdkWork work, Random random)
    {
        var sdk = new Nimbra(receiver, work, random);
        lock (currentGate)
        {
            current?.Dispose();
            current = sdk;
        }

        sdk.Core.Info($"desktop SDK started: ads {SdkSettings.AdFill}, data in {sdk.Core.DataFolder}, cloud account in {sdk.CloudFolder}");
        return sdk;
    }

    public override string ToString() => NativeNames.EntryClass;

    /// <summary>Ends this SDK and lets go of the analytics file and the writers it keeps.</summary>
    public void Dispose()
    {
        Core.Stop();
        analytics.Dispose();
        ads.Dispose();
    }
}
