using Engine;

namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>Consent and policies, the rating dialog and sharing.</summary>
    public static class UtilsCalls
    {
        public static void SetPolicies(int age, bool adsConsent, bool analyticsConsent) =>
            Send(objectTargeting, NativeNames.SetPolicies, t => t.SetPolicies(age, adsConsent, analyticsConsent));

        /// <summary>The SDK's answer ("Required", "NotRequired" or another text); "" without the service object.</summary>
        public static string IsConsentRequired() => Ask(objectTargeting, NativeNames.IsConsentRequired, static t => t.IsConsentRequired()) ?? "";

        /// <summary>Opens the rating dialog, answered by "OnRateAppResult".</summary>
        public static void ShowRateus()
        {
            Log.Info("objectRateApp: " + (objectRateApp?.ToString() ?? "null"));
            Send(objectRateApp, NativeNames.ShowRateApp, static r => r.Show());
        }

        public static void ShareText(string text) => Send(objectSharing, NativeNames.ShareText, s => s.ShareText(text));

        public static void ShareFile(string path, string text) => Send(objectSharing, NativeNames.ShareFile, s => s.ShareFile(path, text));

        public static void ShareLog() => Send(objectSharing, NativeNames.ShareLog, static s => s.ShareLog());
    }
}
