using Engine.Interop;

namespace DesktopSdk;

/// <summary>
/// The rating dialog. The desktop has no store page to rate on, so the dialog is a log line on the
/// interface thread, where a dialog would run, and the answer is "not rated".
/// </summary>
internal sealed class DesktopRateApp(SdkCore sdk)
{
    public const string JavaName = "io.brisko.nimbra.RateApp";

    public static NativeClass Declare() =>
        new NativeClass<DesktopRateApp>(JavaName)
            .Method("show", r => r.Show());

    private void Show() => JavaVm.RunOnUiThread(() =>
    {
        sdk.Info("rating dialog: there is no store page on the desktop, so nothing was rated");
        sdk.SendNow("OnRateAppResult", "false");
    });
}
