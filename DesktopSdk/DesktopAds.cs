using System.Text.Json;
using Orvanta;

namespace DesktopSdk;

/// <summary>
/// The ad service's answers, without any drawing: a load fills after a short delay unless offline
/// or <see cref="SdkSettings.AdFill"/> says never; a show of a loaded ad plays through
/// <see cref="SdkSettings.AdPresenter"/> and answers shown, rewarded (rewarded kinds, before the
/// close) and closed; a show of an ad that is not loaded, or any show in the fail-to-show mode,
/// answers a show failure. Every state change happens on the SDK thread.
/// </summary>
internal sealed class DesktopAds(SdkCore sdk) : INativeAds
{
    public const string Interstitial = NativeNames.Interstitial;
    public const string Rewarded = NativeNames.Rewarded;
    public const string Rewarditial = NativeNames.Rewarditial;
    public const string Banner = NativeNames.Banner;
    public const string Network = "desktop";

    private static readonly JsonSerializerOptions recordJson = new() { IncludeFields = true };

    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);

    public void Load(Orvanta.Orvanta.AdType kind)
    {
        if (FullScreen(kind) is { } format)
        {
            Load(format);
        }
    }

    public void Show(Orvanta.Orvanta.AdType kind, string placement)
    {
        if (FullScreen(kind) is { } format)
        {
            Show(format, placement);
        }
    }

    /// <summary>The word of a full-screen kind; the banner has its own calls, and an unknown kind is ignored.</summary>
    private string? FullScreen(Orvanta.Orvanta.AdType kind)
    {
        if (kind is Orvanta.Orvanta.AdType.Interstitial or Orvanta.Orvanta.AdType.Rewarded or Orvanta.Orvanta.AdType.Rewarditial)
        {
            return NativeNames.AdTypeWord(kind);
        }

        sdk.Error("no full-screen ad kind: " + kind);
        return null;
    }

    private string ShowedJson(string format) => JsonSerializer.Serialize(
        new AdShowModel { format = format, network = Network, response_id = sdk.NewId() },
        recordJson);

    private static string FailedJson(string format, string reason) => JsonSerializer.Serialize(
        new AdShowFailedModel { format = format, reason = reason },
        recordJson);

    private void Load(string format)
    {
        sdk.Info("load " + format);
        sdk.Thread.PostDelayed(SdkSettings.AdLoadDelay, "load " + format, () =>
        {
            if (Refusal() is { } reason)
            {
                loaded.Remove(format);
                sdk.Warning($"{format} failed to load: {reason}");
                sdk.SendNow(r => r.OnAdFailedToLoad(format));
                return;
            }

            loaded.Add(format);
            sdk.SendNow(r => r.OnAdLoaded(format));
        });
    }

    private void Show(string format, string? placement) => sdk.Thread.Post("show " + format, () =>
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
            var failed = FailedJson(format, reason);
            sdk.SendNow(r => r.OnAdFailedToShow(failed));
            return;
        }

        var showed = ShowedJson(format);
        sdk.SendNow(r => r.OnAdShowed(showed));
        SdkSettings.AdPresenter.Present(format, placement ?? "", sdk.Thread, rewardEarned => sdk.Thread.Post("close " + format, () =>
        {
            if (rewardEarned && format != Interstitial)
            {
                sdk.SendNow(r => r.OnAdRewarded(format));
            }

            sdk.SendNow(r => r.OnAdClosed(format));
        }));
    });

    public void ShowBanner()
    {
        sdk.Info("show banner");
        sdk.Thread.PostDelayed(SdkSettings.AdLoadDelay, "show banner", () =>
        {
            if (Refusal() is { } refused)
            {
                sdk.Warning("banner failed to load: " + refused);
                sdk.SendNow(static r => r.OnAdFailedToLoad(Banner));
                return;
            }

            sdk.SendNow(static r => r.OnAdLoaded(Banner));
            if (SdkSettings.AdFill == AdFillMode.FailToShow)
            {
                var failed = FailedJson(Banner, "the desktop SDK is set to fail every show");
                sdk.SendNow(r => r.OnAdFailedToShow(failed));
                return;
            }

            var showed = ShowedJson(Banner);
            sdk.SendNow(r => r.OnAdShowed(showed));
            SdkSettings.AdPresenter.ShowBanner();
        });
    }

    public void HideBanner() => sdk.Thread.Post("hide banner", () =>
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
