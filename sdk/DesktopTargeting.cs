/*
 * Stores the player's age and consents and answers the game's consent question. The answer is read
 * from the settings at each call and does not depend on the stored policies.
 */
using Engine.Interop;

namespace DesktopSdk;

/// <summary>Consent: the policies are noted; whether consent is required follows <see cref="SdkSettings.ConsentRequired"/>.</summary>
internal sealed class DesktopTargeting(SdkCore sdk)
{
    public const string JavaName = "io.brisko.nimbra.Targeting";

    /// <summary>
    /// Stays 0 until setPolicies is first called, just as both consents stay false.
    /// </summary>
    public int Age { get; private set; }

    public bool AdsConsent { get; private set; }

    public bool AnalyticsConsent { get; private set; }

    public static NativeClass Declare() =>
        new NativeClass<DesktopTargeting>(JavaName)
            .Method("setPolicies", [JavaType.Int, JavaType.Boolean, JavaType.Boolean], (t, a) => t.SetPolicies((int)a[0]!, (bool)a[1]!, (bool)a[2]!))
            .Method("isConsentRequired", JavaType.String, _ => SdkSettings.ConsentRequired ? "Required" : "NotRequired");

    /// <summary>
    /// Runs on the calling thread and replaces all three values together.
    /// </summary>
    private void SetPolicies(int age, bool adsConsent, bool analyticsConsent)
    {
        Age = age;
        AdsConsent = adsConsent;
        AnalyticsConsent = analyticsConsent;
        sdk.Info($"policies: age {age}, ads consent {adsConsent}, analytics consent {analyticsConsent}");
    }
}
