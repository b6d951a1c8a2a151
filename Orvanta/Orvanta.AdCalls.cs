/*
 * Forwards each ad request through Send with the ad object, a name from NativeNames and the call
 * to make on it; nothing is returned, so AdProvider learns the outcome from the handlers it puts
 * in Events.
 */
namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>The ad calls. The SDK answers each with the ad messages; a banner show also loads it.</summary>
    public static class AdCalls
    {
        public static void ShowBanner() => Send(objectAdProvider, NativeNames.ShowBannerAd, static a => a.ShowBanner());

        /// <summary>
        /// The tick sets the banner to Empty before calling this, without waiting for a message.
        /// </summary>
        public static void HideBanner() => Send(objectAdProvider, NativeNames.HideBannerAd, static a => a.HideBanner());

        /// <summary>
        /// The tick marks the kind Loading first, so later ticks do not repeat the request while
        /// that state stands.
        /// </summary>
        public static void LoadInterstitial() => Send(objectAdProvider, NativeNames.LoadInterstitialAd, static a => a.Load(AdType.Interstitial));

        /// <summary>
        /// The lambda captures placement, so it cannot be static like those of the loads.
        /// </summary>
        public static void ShowInterstitial(string placement) => Send(objectAdProvider, NativeNames.ShowInterstitialAd, a => a.Show(AdType.Interstitial, placement));

        public static void LoadRewarded() => Send(objectAdProvider, NativeNames.LoadRewardedAd, static a => a.Load(AdType.Rewarded));

        public static void ShowRewarded(string placement) => Send(objectAdProvider, NativeNames.ShowRewardedAd, a => a.Show(AdType.Rewarded, placement));

        public static void LoadRewarditial() => Send(objectAdProvider, NativeNames.LoadRewarditialAd, static a => a.Load(AdType.Rewarditial));

        /// <summary>Shows the rewarded interstitial (the name is spelled so).</summary>
        public static void ShowRewarditial(string placement) => Send(objectAdProvider, NativeNames.ShowRewarditialAd, a => a.Show(AdType.Rewarditial, placement));
    }
}
