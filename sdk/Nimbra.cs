using Engine;
using Engine.Interop;

namespace DesktopSdk;

/// <summary>
/// The SDK's entry object, "io.brisko.nimbra.Nimbra": made once by the game, it makes the seven
/// service objects and hands them out. One SDK runs per process: a new entry object ends the one
/// before it, whose pending answers are dropped.
/// </summary>
internal sealed class Nimbra
{
    public const string JavaName = "io.brisko.nimbra.Nimbra";

    private static readonly Lock currentGate = new();
    private static Nimbra? current;

    private Nimbra()
    {
        Core = new SdkCore(Application.PersistentDataPath);
        Ads = new DesktopAds(Core);
        Analytics = new DesktopAnalytics(Core);
        RemoteConfig = new DesktopRemoteConfig(Core);
        PlayServices = new DesktopPlayServices(Core);
        Targeting = new DesktopTargeting(Core);
        RateApp = new DesktopRateApp(Core);
        Sharing = new DesktopSharing(Core);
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

    public DesktopAds Ads { get; }

    public DesktopAnalytics Analytics { get; }

    public DesktopRemoteConfig RemoteConfig { get; }

    public DesktopPlayServices PlayServices { get; }

    public DesktopTargeting Targeting { get; }

    public DesktopRateApp RateApp { get; }

    public DesktopSharing Sharing { get; }

    public static NativeClass Declare() =>
        new NativeClass<Nimbra>(JavaName)
            .Constructor(Start)
            .Method("getAd", JavaType.Class(DesktopAds.JavaName), n => n.Ads)
            .Method("getAnalytics", JavaType.Class(DesktopAnalytics.JavaName), n => n.Analytics)
            .Method("getRemoteConfig", JavaType.Class(DesktopRemoteConfig.JavaName), n => n.RemoteConfig)
            .Method("getPlayServices", JavaType.Class(DesktopPlayServices.JavaName), n => n.PlayServices)
            .Method("getTargeting", JavaType.Class(DesktopTargeting.JavaName), n => n.Targeting)
            .Method("getRateApp", JavaType.Class(DesktopRateApp.JavaName), n => n.RateApp)
            .Method("getSharing", JavaType.Class(DesktopSharing.JavaName), n => n.Sharing);

    /// <summary>Ends the running SDK, if any: nothing more is sent from it.</summary>
    public static void StopCurrent()
    {
        lock (currentGate)
        {
            current?.Core.Stop();
            current = null;
        }
    }

    private static Nimbra Start()
    {
        var sdk = new Nimbra();
        lock (currentGate)
        {
            current?.Core.Stop();
            current = sdk;
        }

        sdk.Core.Info($"desktop SDK started: ads {SdkSettings.AdFill}, data in {sdk.Core.DataFolder}, cloud account in {sdk.PlayServices.Folder}");
        return sdk;
    }
}
