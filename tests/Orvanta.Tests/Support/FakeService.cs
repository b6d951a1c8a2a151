using System.Collections.Concurrent;
using System.Globalization;
using Orvanta;
using static Orvanta.Orvanta;

namespace OrvantaTests.Support;

/// <summary>
/// One service object of the contract fake: every call it gets, under the SDK's method name, and
/// canned answers. One class stands for every kind of service; each getter hands out its own.
/// </summary>
public sealed class FakeService(string className)
    : INativeAds, INativeAnalytics, INativeRemoteConfig, INativePlayServices, INativeTargeting, INativeRateApp, INativeSharing
{
    public string ClassName { get; } = className;

    public ConcurrentQueue<FakeCall> Calls { get; } = new();

    /// <summary>What a method returning text answers, by method name.</summary>
    public Dictionary<string, string?> Answers { get; } = [];

    /// <summary>When set, every call is recorded and then throws, as a broken SDK would.</summary>
    public bool Fails { get; set; }

    public override string ToString() => ClassName + "@" + RuntimeHelpersHash(this);

    public void Load(AdType kind) => Record(kind switch
    {
        AdType.Interstitial => NativeNames.LoadInterstitialAd,
        AdType.Rewarded => NativeNames.LoadRewardedAd,
        AdType.Rewarditial => NativeNames.LoadRewarditialAd,
        _ => "load?" + kind,
    });

    public void Show(AdType kind, string placement) => Record(
        kind switch
        {
            AdType.Interstitial => NativeNames.ShowInterstitialAd,
            AdType.Rewarded => NativeNames.ShowRewardedAd,
            AdType.Rewarditial => NativeNames.ShowRewarditialAd,
            _ => "show?" + kind,
        },
        placement);

    public void ShowBanner() => Record(NativeNames.ShowBannerAd);

    public void HideBanner() => Record(NativeNames.HideBannerAd);

    public void SetUserProperty(string key, string value) => Record(NativeNames.SetUserProperty, key, value);

    public void LevelStart(long number, string mode) => Record(NativeNames.LevelStart, number, mode);

    public void LevelEnd(long number, string mode, string success) => Record(NativeNames.LevelEnd, number, mode, success);

    public void LevelEnd(long number, string mode, string success, int progress) => Record(NativeNames.LevelEnd, number, mode, success, progress);

    public void EarnResource(string currency, long value, string item) => Record(NativeNames.EarnResource, currency, value, item);

    public void SpendResource(string currency, long value, string item) => Record(NativeNames.SpendResource, currency, value, item);

    public void AdShowRequest(string adType, string placement) => Record(NativeNames.AdShowRequest, adType, placement);

    public void AdShowSuccess(string adType, string placement) => Record(NativeNames.AdShowSuccess, adType, placement);

    public void AdShowFailed(string adType, string placement, string reason) => Record(NativeNames.AdShowFailed, adType, placement, reason);

    /// <summary>The map the last event was lent, as the SDK got it.</summary>
    public IReadOnlyDictionary<string, string>? LentMap { get; private set; }

    /// <summary>The map is lent for the call only, so the record keeps a copy, as a real SDK would.</summary>
    public void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams)
    {
        LentMap = eventParams;
        Record(NativeNames.LogEvent, eventName, new Dictionary<string, string>(eventParams, StringComparer.Ordinal));
    }

    public void Fetch() => Record(NativeNames.FetchRemoteConfig);

    public string? GetValue(string key, string defaultValue) => Record(NativeNames.GetRemoteConfigValue, key, defaultValue);

    public void SignIn() => Record(NativeNames.SignIn);

    void INativePlayServices.Load(string filename) => Record(NativeNames.Load, filename);

    public void Save(string filename, string data, string description) => Record(NativeNames.Save, filename, data, description);

    public void SetPolicies(int age, bool adsConsent, bool analyticsConsent) => Record(NativeNames.SetPolicies, age, adsConsent, analyticsConsent);

    public string IsConsentRequired() => Record(NativeNames.IsConsentRequired) ?? "";

    void INativeRateApp.Show() => Record(NativeNames.ShowRateApp);

    public void ShareText(string text) => Record(NativeNames.ShareText, text);

    public void ShareFile(string path, string text) => Record(NativeNames.ShareFile, path, text);

    public void ShareLog() => Record(NativeNames.ShareLog);

    private static string RuntimeHelpersHash(object o) =>
        System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o).ToString("x", CultureInfo.InvariantCulture);

    private string? Record(string method, params object?[] args)
    {
        Calls.Enqueue(new FakeCall(method, args));
        if (Fails)
        {
            throw new InvalidOperationException("the SDK broke in " + method);
        }

        return Answers.GetValueOrDefault(method);
    }
}
