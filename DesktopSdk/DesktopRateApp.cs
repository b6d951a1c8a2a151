using Orvanta;

namespace DesktopSdk;

/// <summary>
/// The rating dialog. The desktop has no store page to rate on, so the dialog is a log line, in
/// turn with the SDK's other work, and the answer is "not rated".
/// </summary>
internal sealed class DesktopRateApp(SdkCore sdk) : INativeRateApp
{
    public void Show() => sdk.Thread.Post("rating dialog", () =>
    {
        sdk.Info("rating dialog: there is no store page on the desktop, so nothing was rated");
        sdk.SendNow(static r => r.OnRateAppResult(NativeNames.False));
    });
}
