namespace Orvanta;

/// <summary>
/// The native SDK's own names, as the phone SDK knows them: its entry class, the getters of its
/// service objects, the methods it answers and the one-string messages it sends back. The desktop
/// talks to the SDK through typed interfaces, so these are for what must still read as the SDK
/// writes it (the bridge's log lines, the ad type words) and for a phone build's call layer.
/// </summary>
public static class NativeNames
{
    /// <summary>The SDK's entry class.</summary>
    public const string EntryClass = "io.brisko.nimbra.Nimbra";

    /// <summary>The scene object the SDK addresses its messages to.</summary>
    public const string Receiver = "Nimbra";

    // The entry object's getters, in the order the bridge asks them.
    public const string GetAd = "getAd";
    public const string GetAnalytics = "getAnalytics";
    public const string GetRemoteConfig = "getRemoteConfig";
    public const string GetPlayServices = "getPlayServices";
    public const string GetTargeting = "getTargeting";
    public const string GetRateApp = "getRateApp";
    public const string GetSharing = "getSharing";

    // The ad service's methods.
    public const string LoadInterstitialAd = "loadInterstitialAd";
    public const string LoadRewardedAd = "loadRewardedAd";
    public const string LoadRewarditialAd = "loadRewarditialAd";
    public const string ShowInterstitialAd = "showInterstitialAd";
    public const string ShowRewardedAd = "showRewardedAd";
    public const string ShowRewarditialAd = "showRewarditialAd";
    public const string ShowBannerAd = "showBannerAd";
    public const string HideBannerAd = "hideBannerAd";

    // The analytics service's methods.
    public const string SetUserProperty = "setUserProperty";
    public const string LevelStart = "levelStart";
    public const string LevelEnd = "levelEnd";
    public const string EarnResource = "earnResource";
    public const string SpendResource = "spendResource";
    public const string AdShowRequest = "adShowRequest";
    public const string AdShowSuccess = "adShowSuccess";
    public const string AdShowFailed = "adShowFailed";
    public const string LogEvent = "logEvent";

    // The remote configuration's methods.
    public const string FetchRemoteConfig = "fetchRemoteConfig";
    public const string GetRemoteConfigValue = "getRemoteConfigValue";

    // The play services' methods.
    public const string SignIn = "signIn";
    public const string Load = "load";
    public const string Save = "save";

    // The targeting, rating and sharing methods.
    public const string SetPolicies = "setPolicies";
    public const string IsConsentRequired = "isConsentRequired";
    public const string ShowRateApp = "show";
    public const string ShareText = "shareText";
    public const string ShareFile = "shareFile";
    public const string ShareLog = "shareLog";

    // The messages the SDK sends back.
    public const string OnAdLoaded = "OnAdLoaded";
    public const string OnAdFailedToLoad = "OnAdFailedToLoad";
    public const string OnAdShowed = "OnAdShowed";
    public const string OnAdClosed = "OnAdClosed";
    public const string OnAdRewarded = "OnAdRewarded";
    public const string OnAdFailedToShow = "OnAdFailedToShow";
    public const string OnRemoteConfigFetched = "OnRemoteConfigFetched";
    public const string OnRemoteConfigFetchFailed = "OnRemoteConfigFetchFailed";
    public const string OnSignInResult = "OnSignInResult";
    public const string OnSaveResult = "OnSaveResult";
    public const string OnLoadResult = "OnLoadResult";
    public const string OnRateAppResult = "OnRateAppResult";
    public const string OnLogReceived = "OnLogReceived";

    // The ad type words of the messages (and of the "format" of their JSON), any case on arrival.
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";
    public const string Rewarditial = "rewarditial";
    public const string Banner = "banner";

    // The consent answers.
    public const string ConsentRequired = "Required";
    public const string ConsentNotRequired = "NotRequired";

    // The result words of sign-in, save and rating, any case on arrival.
    public const string True = "true";
    public const string False = "false";

    /// <summary>The SDK's word for an ad kind; null for <see cref="Orvanta.AdType.Null"/>.</summary>
    public static string? AdTypeWord(Orvanta.AdType type) => type switch
    {
        Orvanta.AdType.Interstitial => Interstitial,
        Orvanta.AdType.Rewarded => Rewarded,
        Orvanta.AdType.Rewarditial => Rewarditial,
        Orvanta.AdType.Banner => Banner,
        _ => null,
    };
}
