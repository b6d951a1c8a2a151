using System.Collections;
using Engine;

namespace Orvanta;

public sealed partial class AdProvider
{
    /// <summary>How often the kinds are checked for loading, in seconds of real time.</summary>
    public const float TickSeconds = 1f;

    /// <summary>
    /// The provider's one task: take over the ad slots, then tick forever. Real time, so that slow
    /// motion or a paused game does not hold the ads back. A failed load is simply retried at the
    /// next tick, with no back-off and no limit.
    /// </summary>
    private IEnumerator Run()
    {
        Subscribe();
        var tick = Wait.Realtime(TickSeconds);
        while (true)
        {
            Tick();
            yield return tick;
        }
    }

    private void Tick()
    {
        if (interstitial.state == AdState.Empty && CanLoad(Infrastructure.Ad.Type.Interstitial))
        {
            interstitial.state = AdState.Loading;
            Orvanta.AdCalls.LoadInterstitial();
        }

        if (rewarditial.state == AdState.Empty && CanLoad(Infrastructure.Ad.Type.Rewarditial))
        {
            rewarditial.state = AdState.Loading;
            Orvanta.AdCalls.LoadRewarditial();
        }

        if (rewarded.state == AdState.Empty && CanLoad(Infrastructure.Ad.Type.Rewarded))
        {
            rewarded.state = AdState.Loading;
            Orvanta.AdCalls.LoadRewarded();
        }

        // The SDK loads and shows the banner in one call; a banner still loading when it stops
        // being wanted is hidden at the first tick after it has come up.
        if (Banner)
        {
            if (banner == AdState.Empty && CanLoad(Infrastructure.Ad.Type.Banner))
            {
                banner = AdState.Loading;
                Orvanta.AdCalls.ShowBanner();
            }
        }
        else if (banner == AdState.Ready)
        {
            banner = AdState.Empty;
            Orvanta.AdCalls.HideBanner();
        }
    }
}
