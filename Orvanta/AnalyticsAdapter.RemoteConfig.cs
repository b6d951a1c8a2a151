using System.Globalization;
using Engine;

namespace Orvanta;

public sealed partial class AnalyticsAdapter
{
    /// <summary>
    /// Starts a fetch. The fetched JSON is only logged: values are asked of the SDK key by key. A
    /// fetch takes both answer slots over, so only the latest caller is answered.
    /// </summary>
    public void FetchRemoteConfig(Action<bool> onReceived)
    {
        Orvanta.Events.OnRemoteConfigFetched = json =>
        {
            Log.Info(logname + "Remote config received :\n" + json);
            onReceived?.Invoke(true);
        };
        Orvanta.Events.OnRemoteConfigFailed = () =>
        {
            Log.Info(logname + "Failed to fetch remote config!");
            onReceived?.Invoke(false);
        };
        Log.Info(logname + "FetchRemoteConfig...");
        Orvanta.RemoteConfigCalls.FetchRemoteConfig();
    }

    /// <summary>The fetched text, or <paramref name="defaultValue"/>; also the default when the SDK has no remote configuration at all.</summary>
    public string GetRemoteConfigValue(string key, string defaultValue)
    {
        Log.Info(logname + "GetRemoteConfigValue " + key + " : " + defaultValue);
        return Orvanta.RemoteConfigCalls.GetRemoteConfigValue(key, defaultValue) ?? defaultValue;
    }

    /// <summary>The fetched value read as an integer; the default when there is none or it does not read.</summary>
    public int GetRemoteConfigValue(string key, int defaultValue)
    {
        var culture = CultureInfo.CurrentCulture;
        var text = defaultValue.ToString(culture);
        Log.Info(logname + "GetRemoteConfigValue " + key + " : " + text);
        var answer = Orvanta.RemoteConfigCalls.GetRemoteConfigValue(key, text);
        return int.TryParse(answer, NumberStyles.Integer, culture, out var value) ? value : defaultValue;
    }

    /// <summary>The fetched value read as a decimal number; the default when there is none or it does not read.</summary>
    public float GetRemoteConfigValue(string key, float defaultValue)
    {
        var culture = CultureInfo.CurrentCulture;
        var text = defaultValue.ToString(culture);
        Log.Info(logname + "GetRemoteConfigValue " + key + " : " + text);
        var answer = Orvanta.RemoteConfigCalls.GetRemoteConfigValue(key, text);
        return float.TryParse(answer, NumberStyles.Float, culture, out var value) ? value : defaultValue;
    }
}
