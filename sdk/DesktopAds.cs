using System.Text.Json;
using Engine.Interop;

namespace DesktopSdk;

/// <summary>
/// The ad service's answers, without any drawing: a load fills after a short delay unless offline
/// or <see cref="SdkSettings.AdFill"/> says never; a show of a loaded ad plays through
/// <see cref="SdkSettings.AdPresenter"/> and answers shown, rewarded (rewarded kinds, before the
/// close) and closed; a show of an ad that is not loaded, or any show in the fail-to-show mode,
/// answers a show failure. Every state change happens on the SDK thread.
/// </summary>
internal sealed class DesktopAds(SdkCore sdk)
{
    public const string JavaName = "io.brisko.nimbra.Ad";
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";
    public const string Rewarditial = "rewarditial";
    public const string Banner = "banner";
    public const string Network = "desktop";

    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);

    public static NativeClass Declare()
    {
        var s = JavaType.String;
        return new NativeClass<DesktopAds>(JavaName)
            .Method("loadInterstitialAd", a => a.Load(Interstitial))
            .Method("loadRewardedAd", a => a.Load(Rewarded))
            .Method("loadRewarditialAd", a => a.Load(Rewarditial))
            .Method("showInterstitialAd", [s], (a, x) => a.Show(Interstitial, (string?)x[0]))
            .Method("showRewardedAd", [s], (a, x) => a.Show(Rewarded, (string?)x[0]))
            .Method("showRewarditialAd", [s], (a, x) => a.Show(Rewarditial, (string?)x[0]))
            .Method("showBannerAd", a => a.ShowBanner())
            .Method("hideBannerAd", a => a.HideBanner());
    }

    private static string ShowedJson(string format) => JsonSerializer.Serialize(new Dictionary<string, string>
    {
        ["format"] = format,
        ["network"] = Network,
        ["response_id"] = Guid.NewGuid().ToString("N"),
    });

    private static string FailedJson(string format, string reason) => JsonSerializer.Serialize(new Dictionary<string, string>
    {
        ["format"] = format,
        ["reason"] = reason,
    });

    private void Load(string format)
    {
        sdk.Info("load " + format);
        sdk.Thread.PostDelayed(SdkSettings.AdLoadDelay, () =>
        {
            if (Refusal() is { } reason)
            {
                loaded.Remove(format);
                sdk.Warning($"{format} failed to load: {reason}");
                sdk.SendNow("OnAdFailedToLoad", format);
                return;
            }

            loaded.Add(format);
            sdk.SendNow("OnAdLoaded", format);
        });
    }

    private void Show(string format, string? placement) => sdk.Thread.Post(() =>
    {
        sdk.Info($"show {format} at {placement}");
        var reason = SdkSettings.AdFill == AdFillMode.FailToShow ? "the desktop SDK is set to fail every show"
            : !loaded.Contains(format) ? "no " + format + " ad is loaded"
            : null;

        // A shown or failed ad is used up either way: the next show needs a new load.
        loaded.Remove(format);
        if (reason is not null)
        {
            sdk.Warning($"{format} failed to show: {reason}");
            sdk.SendNow("OnAdFailedToShow", FailedJson(format, reason));
            return;
        }

        sdk.SendNow("OnAdShowed", ShowedJson(format));
        SdkSettings.AdPresenter.Present(format, placement ?? "", rewardEarned => sdk.Thread.Post(() =>
        {
            if (rewardEarned && format != Interstitial)
            {
                sdk.SendNow("OnAdRewarded", format);
            }

            sdk.SendNow("OnAdClosed", format);
        }));
    });

    private void ShowBanner()
    {
        sdk.Info("show banner");
        sdk.Thread.PostDelayed(SdkSettings.AdLoadDelay, () =>
        {
            if (Refusal() is { } refused)
            {
                sdk.Warning("banner failed to load: " + refused);
                sdk.SendNow("OnAdFailedToLoad", Banner);
                return;
            }

            sdk.SendNow("OnAdLoaded", Banner);
            if (SdkSettings.AdFill == AdFillMode.FailToShow)
            {
                sdk.SendNow("OnAdFailedToShow", FailedJson(Banner, "the desktop SDK is set to fail every show"));
                return;
            }

            sdk.SendNow("OnAdShowed", ShowedJson(Banner));
            SdkSettings.AdPresenter.ShowBanner();
        });
    }

    private void HideBanner() => sdk.Thread.Post(() =>
    {
        sdk.Info("hide banner");
        SdkSettings.AdPresenter.HideBanner();
    });

    /// <summary>Why a load finds no ad, or null when it fills.</summary>
    private string? Refusal() =>
        !sdk.IsOnline ? "offline"
        : SdkSettings.AdFill == AdFillMode.Never ? "no fill (the desktop SDK is set never to fill)"
        : null;
}
