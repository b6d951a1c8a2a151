using Engine;

namespace DesktopSdk;

/// <summary>The desktop SDK's install entry: what the stand-in adds to a launch.</summary>
public static class DesktopSdkModule
{
    /// <summary>First of all: the on-screen ad presenter when there is a window, before any ad can load.</summary>
    public static void Install(StartupPlan startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        startup.Add(StartupPhase.First, DemoAdStartup.Install);
    }
}
