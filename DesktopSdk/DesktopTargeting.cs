/*
 * Keeps the last policies set, which Nimbra.Policies reads back, and logs them; the consent answer
 * comes from SdkSettings alone, so SetPolicies never changes it.
 */
using Orvanta;

namespace DesktopSdk;

/// <summary>Consent: the policies are noted; whether consent is required follows <see cref="SdkSettings.ConsentRequired"/>.</summary>
internal sealed class DesktopTargeting(SdkCore sdk) : INativeTargeting
{
    /// <summary>
    /// Stays 0, with both consents false, until SetPolicies is first called.
    /// </summary>
    public int Age { get; private set; }

    public bool AdsConsent { get; private set; }

    public bool AnalyticsConsent { get; private set; }

    public string IsConsentRequired() => SdkSettings.ConsentRequired ? NativeNames.ConsentRequired : NativeNames.ConsentNotRequired;

    public void SetPolicies(int age, bool adsConsent, bool analyticsConsent)
    {
        Age = age;
        AdsConsent = adsConsent;
        AnalyticsConsent = analyticsConsent;
        sdk.Info($"policies: age {age}, ads consent {adsConsent}, analytics consent {analyticsConsent}");
    }
}
