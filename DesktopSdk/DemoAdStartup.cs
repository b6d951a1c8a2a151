using Engine;

namespace DesktopSdk;

/// <summary>Puts the on-screen demo ads in place of the instant ones when the game has a window to draw them in.</summary>
public static class DemoAdStartup
{
    /// <summary>Headless runs (servers, CI, tests) keep the instant presenter: there is no one to close an ad.</summary>
    public static void Install()
    {
        if (EngineHost.Current is { HasWindow: true } host)
        {
            SdkSettings.AdPresenter = new OverlayAdPresenter(host.MainContext);
            Log.Info("[DesktopSdk] Ads play on screen");
        }
    }
}
