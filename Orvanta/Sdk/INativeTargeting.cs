namespace Orvanta;

/// <summary>The SDK's consent and policies.</summary>
public interface INativeTargeting
{
    void SetPolicies(int age, bool adsConsent, bool analyticsConsent);

    /// <summary>At once: "Required", "NotRequired" or another text.</summary>
    string IsConsentRequired();
}
