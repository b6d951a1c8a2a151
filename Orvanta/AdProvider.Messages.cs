namespace Orvanta;

public sealed partial class AdProvider
{
    /// <summary>Takes over the SDK's six ad slots; they hold one handler each, so whatever was there goes.</summary>
    private void Subscribe()
    {
        Orvanta.Events.OnAdLoaded = type => SetState(type, AdState.Ready);
        Orvanta.Events.OnAdLoadFailed = type => SetState(type, AdState.Empty);
        Orvanta.Events.OnAdShowed = OnAdShowed;
        Orvanta.Events.OnAdShowFailed = OnAdShowFailed;
        Orvanta.Events.OnAdClosed = OnAdClosed;
        Orvanta.Events.OnAdRewarded = OnAdRewarded;
    }

    /// <summary>The record of a full-screen kind; null for the banner and for words that name no kind.</summary>
    private AdInfo? Kind(Orvanta.AdType type) => type switch
    {
        Orvanta.AdType.Rewarded => rewarded,
        Orvanta.AdType.Interstitial => interstitial,
        Orvanta.AdType.Rewarditial => rewarditial,
        _ => null,
    };

    private void SetState(Orvanta.AdType type, AdState state)
    {
        if (type == Orvanta.AdType.Banner)
        {
            banner = state;
        }
        else if (Kind(type) is { } kind)
        {
            kind.state = state;
        }
    }

    private static void OnAdShowed(Orvanta.AdType type, AdShowModel model) =>
        Infrastructure.Analytics.Design.NewEvent(
            "ad_showed",
            "format",
            model.format ?? "",
            "network",
            model.network ?? "",
            "response_id",
            model.response_id ?? "");

    private void OnAdShowFailed(Orvanta.AdType type, string reason)
    {
        if (type == Orvanta.AdType.Banner)
        {
            banner = AdState.Empty;
            return;
        }

        Kind(type)?.Failed(reason ?? "", 0);
    }

    /// <summary>
    /// An interstitial's close is its result. A rewarded kind waits two more updates, because its
    /// reward message may come just after the close.
    /// </summary>
    private void OnAdClosed(Orvanta.AdType type)
    {
        switch (type)
        {
            case Orvanta.AdType.Interstitial:
                interstitial.Succeed(0);
                break;
            case Orvanta.AdType.Rewarded or Orvanta.AdType.Rewarditial:
                Kind(type)!.Succeed(2);
                break;
        }
    }

    private void OnAdRewarded(Orvanta.AdType type)
    {
        if (type is Orvanta.AdType.Rewarded or Orvanta.AdType.Rewarditial)
        {
            var kind = Kind(type)!;
            kind.rewarded = true;
            kind.Succeed(0);
        }
    }
}
