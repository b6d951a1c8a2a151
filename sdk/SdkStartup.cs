using Engine;
using Engine.Interop;

namespace DesktopSdk;

/// <summary>Puts the SDK's classes into the interop registry first of all, before the bridge's start-up makes its entry object.</summary>
public static class SdkStartup
{
    /// <summary>The Java names of the SDK's classes, entry class first.</summary>
    public static IReadOnlyList<string> ClassNames { get; } =
    [
        Nimbra.JavaName,
        DesktopAds.JavaName,
        DesktopAnalytics.JavaName,
        DesktopRemoteConfig.JavaName,
        DesktopPlayServices.JavaName,
        DesktopTargeting.JavaName,
        DesktopRateApp.JavaName,
        DesktopSharing.JavaName,
    ];

    public static void Register()
    {
        JavaVm.Register(Nimbra.Declare());
        JavaVm.Register(DesktopAds.Declare());
        JavaVm.Register(DesktopAnalytics.Declare());
        JavaVm.Register(DesktopRemoteConfig.Declare());
        JavaVm.Register(DesktopPlayServices.Declare());
        JavaVm.Register(DesktopTargeting.Declare());
        JavaVm.Register(DesktopRateApp.Declare());
        JavaVm.Register(DesktopSharing.Declare());
    }
}
