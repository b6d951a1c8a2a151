using System.Buffers;
using System.Text;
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
internal sealed class DesktopAds(SdkCore sdk) : INativeAds, IDisposable
{
    public const string Interstitial = NativeNames.Interstitial;
    public const string Rewarded = NativeNames.Rewarded;
    public const string Rewarditial = NativeNames.Rewarditial;
    public const string Banner = NativeNames.Banner;
    public const string Network = "desktop";

    private static readonly JsonSerializerOptions recordJson = new() { IncludeFields = true };

    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);

    // The shown message is written here, then made into the one string the message is.
    private readonly ArrayBufferWriter<byte> showedBuffer = new(256);
    private readonly Lock showedGate = new();
    private Utf8JsonWriter? showedWriter;

    // The banner's work, made once: a banner is shown and hidden at every level.
    private Action? showBannerWork;
    private Action? hideBannerWork;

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

    /// <summary>The shown message's record, as the serializer writes an <see cref="AdShowModel"/>, with a new response id.</summary>
    private string ShowedJson(string format)
    {
        Span<char> id = stackalloc char[SdkCore.IdLength];
        sdk.NewId(id);
        lock (showedGate)
        {
            showedBuffer.ResetWrittenCount();
            if (showedWriter is null)
            {
                showedWriter = new Utf8JsonWriter(showedBuffer);
            }
            else
            {
                showedWriter.Reset(showedBuffer);
            }

            showedWriter.WriteStartObject();
            showedWriter.WriteString(nameof(AdShowModel.format), format);
            showedWriter.WriteString(nameof(AdShowModel.network), Network);
            showedWriter.WriteString(nameof(AdShowModel.response_id), id);
            showedWriter.WriteEndObject();
            showedWriter.Flush();
            return Encoding.UTF8.GetString(showedBuffer.WrittenSpan);
        }
    }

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
        sdk.Thread.PostDelayed(SdkSettings.AdLoadDelay, "show banner", showBannerWork ??= () =>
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

            sdk.SendNow(ShowedJson(Banner), static (r, showed) => r.OnAdShowed(showed));
            SdkSettings.AdPresenter.ShowBanner();
        });
    }

    public void HideBanner() => sdk.Thread.Post("hide banner", hideBannerWork ??= () =>
    {
        sdk.Info("hide banner");
        SdkSettings.AdPresenter.HideBanner();
    });

    /// <summary>Drops the kept writer of the shown message; a later show makes it again.</summary>
    public void Dispose()
    {
        lock (showedGate)
        {
            showedWriter?.Dispose();
            showedWriter = null;
        }
    }

    /// <summary>Why a load finds no ad, or null when it fills.</summary>
    private string? Refusal() =>
        !sdk.IsOnline ? "offline"
        : SdkSettings.AdFill == AdFillMode.Never ? "no fill (the desktop SDK is set never to fill)"
        : null;
}
