using System.Globalization;
using Engine;

namespace Orvanta;

/// <summary>Sharing for the publisher's share facade, and the SDK's consent, policies and rating dialog.</summary>
public sealed class UtilsAdapter : Infrastructure.IUtils
{
    /// <summary>The tag of the adapter's log lines.</summary>
    public static readonly string logname = "[Nimbra] [Utils] ";

    /// <summary>After the first scene, so after the bridge's start-up: installs the adapter with the share facade.</summary>
    public static void OnRuntimeInitialize() => Infrastructure.Utils.Initialize(new UtilsAdapter());

    public void ShareFile(string path, string text)
    {
        Log.Info(logname + "ShareFile " + path + " " + text);
        Orvanta.UtilsCalls.ShareFile(path, text);
    }

    public void ShareText(string text)
    {
        Log.Info(logname + "ShareText " + text);
        Orvanta.UtilsCalls.ShareText(text);
    }

    public void ShareLog()
    {
        Log.Info(logname + "ShareLog");
        Orvanta.UtilsCalls.ShareLog();
    }

    /// <summary>The SDK's exact words "Required" and "NotRequired"; anything else, in any other case too, is unknown.</summary>
    public Infrastructure.Utils.Boolean IsConsentRequired()
    {
        Log.Info(logname + "IsConsentRequired");
        return Orvanta.UtilsCalls.IsConsentRequired() switch
        {
            NativeNames.ConsentRequired => Infrastructure.Utils.Boolean.True,
            NativeNames.ConsentNotRequired => Infrastructure.Utils.Boolean.False,
            _ => Infrastructure.Utils.Boolean.Unknown,
        };
    }

    public void SetPolicies(int age, bool adsConsent, bool analyticsConsent)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}SetPolicies age: {1}, adsConsent: {2}, analyticsConsent: {3}", logname, age, adsConsent, analyticsConsent));
        Orvanta.UtilsCalls.SetPolicies(age, adsConsent, analyticsConsent);
    }

    /// <summary>Opens the rating dialog; <paramref name="callback"/> hears whether the player rated, and replaces any earlier one.</summary>
    public void ShowRateus(Action<bool>? callback)
    {
        Log.Info(logname + "ShowRateus");
        Orvanta.Events.OnRateAppResult = callback;
        Orvanta.UtilsCalls.ShowRateus();
    }
}
