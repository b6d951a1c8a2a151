using Engine;

namespace Orvanta;

/// <summary>
/// The analytics and remote-configuration back-end of the publisher's analytics facade: one log
/// line per operation, then the SDK's call with its arguments in the SDK's order and forms.
/// </summary>
public sealed partial class AnalyticsAdapter : Infrastructure.IAnalytics
{
    /// <summary>The tag of the adapter's log lines.</summary>
    public static readonly string logname = "[Nimbra] [Analytics] ";

    /// <summary>
    /// Shared by the two short event forms and emptied before each use, so those events cost no
    /// map of their own; safe because every call comes on the main thread.
    /// </summary>
    private static readonly Dictionary<string, string> eventParams = new(8, StringComparer.Ordinal);

    /// <summary>After the first scene, so after the bridge's start-up: installs the adapter with the facade.</summary>
    public static void OnRuntimeInitialize() => Infrastructure.Analytics.Initialize(new AnalyticsAdapter());

    public void SetUserProperty(string key, string value)
    {
        Log.Info(LogLines.Join(logname, "SetUserProperty ", key, " : ", value));
        Orvanta.AnalyticsCalls.SetUserProperty(key, value);
    }

    public void LevelStart(string mode, int number)
    {
        Log.Info(LogLines.Join(logname, "LevelStart ", mode, " ", Number(number)));
        Orvanta.AnalyticsCalls.LevelStart(number, mode);
    }

    public void LevelEnd(string mode, int number, bool winner)
    {
        Log.Info(LogLines.Join(logname, "LevelEnd ", mode, " ", Number(number), " ", Word(winner)));
        Orvanta.AnalyticsCalls.LevelEnd(number, mode, Success(winner));
    }

    /// <summary>A level's end with how far the player got, in percent (held to 0–100 on its way out).</summary>
    public void LevelEnd(string mode, int number, bool winner, int progress)
    {
        Log.Info(LogLines.Join(logname, "LevelEnd ", mode, " ", Number(number), " ", Word(winner), " ", Number(progress)));
        Orvanta.AnalyticsCalls.LevelEnd(number, mode, Success(winner), progress);
    }

    // The SDK takes currency, value, item: not the facade's item, currency, value.

    public void EarnResource(string item, string currency, int value)
    {
        Log.Info(LogLines.Join(logname, Infrastructure.Analytics.Resources.EarnName, " ", item, " ", currency, " ", Number(value)));
        Orvanta.AnalyticsCalls.EarnResource(currency, value, item);
    }

    public void SpendResource(string item, string currency, int value)
    {
        Log.Info(LogLines.Join(logname, Infrastructure.Analytics.Resources.SpendName, " ", item, " ", currency, " ", Number(value)));
        Orvanta.AnalyticsCalls.SpendResource(currency, value, item);
    }

    public void AdShowRequest(Infrastructure.Ad.Type adType, string placement)
    {
        Log.Info(LogLines.Join(logname, "AdShowRequest ", adType.ToString(), " ", placement));
        Orvanta.AnalyticsCalls.AdShowRequest(adType.ToString(), placement);
    }

    public void AdShowSucceed(Infrastructure.Ad.Type adType, string placement)
    {
        Log.Info(LogLines.Join(logname, "AdShowSuccess ", adType.ToString(), " ", placement));
        Orvanta.AnalyticsCalls.AdShowSuccess(adType.ToString(), placement);
    }

    public void AdShowFailed(Infrastructure.Ad.Type adType, string placement, string reason)
    {
        Log.Info(LogLines.Join(logname, "AdShowFailed ", adType.ToString(), " ", placement, " ", reason));
        Orvanta.AnalyticsCalls.AdShowFailed(adType.ToString(), placement, reason);
    }

    public void LogEvent(string eventName)
    {
        Log.Info(LogLines.Join(logname, "LogEvent ", eventName));
        eventParams.Clear();
        Orvanta.AnalyticsCalls.LogEvent(eventName, eventParams);
    }

    public void LogEvent(string eventName, string eventLabel, string eventValue)
    {
        Log.Info(LogLines.Join(logname, "LogEvent ", eventName, " ", eventLabel, " ", eventValue));
        eventParams.Clear();
        eventParams[eventLabel] = eventValue;
        Orvanta.AnalyticsCalls.LogEvent(eventName, eventParams);
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams)
    {
        // The log shows what was sent, as the call layer writes it, not the dictionary's type name.
        Log.Info(LogLines.JoinPairs(logname, "LogEvent ", eventName, eventParams));
        Orvanta.AnalyticsCalls.LogEvent(eventName, eventParams);
    }

    private static string Success(bool winner) => winner ? "win" : "lose";

    private static string Number(int value) => Infrastructure.DecimalText.Of(value);

    /// <summary>A flag as the log has always written it.</summary>
    private static string Word(bool value) => value ? "True" : "False";
}
