using Engine;

namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>Consent and policies, the rating dialog and sharing.</summary>
    public static class Utils
    {
        public static void SetPolicies(int age, bool adsConsent, bool analyticsConsent) =>
            Send(objectTargeting, "setPolicies", age, adsConsent, analyticsConsent);

        /// <summary>The SDK's answer ("Required", "NotRequired" or another text); "" without the service object.</summary>
        public static string IsConsentRequired() => Ask(objectTargeting, "isConsentRequired") ?? "";

        /// <summary>Opens the rating dialog, answered by "OnRateAppResult".</summary>
        public static void ShowRateus()
        {
            Log.Info("objectRateApp: " + (objectRateApp?.ToString() ?? "null"));
            Send(objectRateApp, "show");
        }

        public static void ShareText(string text) => Send(objectSharing, "shareText", text);

        public static void ShareFile(string path, string text) => Send(objectSharing, "shareFile", path, text);

        public static void ShareLog() => Send(objectSharing, "shareLog");
    }
}
