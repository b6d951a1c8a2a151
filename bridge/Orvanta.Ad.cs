namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>The ad calls. The SDK answers each with the ad messages; a banner show also loads it.</summary>
    public static class Ad
    {
        public static void ShowBanner() => Send(objectAdProvider, "showBannerAd");

        public static void HideBanner() => Send(objectAdProvider, "hideBannerAd");

        public static void LoadInterstitial() => Send(objectAdProvider, "loadInterstitialAd");

        public static void ShowInterstitial(string placement) => Send(objectAdProvider, "showInterstitialAd", placement);

        public static void LoadRewarded() => Send(objectAdProvider, "loadRewardedAd");

        public static void ShowRewarded(string placement) => Send(objectAdProvider, "showRewardedAd", placement);

        public static void LoadRewarditial() => Send(objectAdProvider, "loadRewarditialAd");

        /// <summary>Shows the rewarded interstitial (the name is spelled so).</summary>
        public static void ShowRewarditital(string placement) => Send(objectAdProvider, "showRewarditialAd", placement);
    }
}
