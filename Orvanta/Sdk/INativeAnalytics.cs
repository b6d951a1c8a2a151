namespace Orvanta;

/// <summary>The SDK's analytics service. Numbers go as 64-bit values; the level's progress is a percentage.</summary>
public interface INativeAnalytics
{
    void SetUserProperty(string key, string value);

    void LevelStart(long number, string mode);

    /// <summary><paramref name="success"/> is "win" or "lose".</summary>
    void LevelEnd(long number, string mode, string success);

    /// <summary>As <see cref="LevelEnd(long, string, string)"/>, with how far the player got (0–100).</summary>
    void LevelEnd(long number, string mode, string success, int progress);

    void EarnResource(string currency, long value, string item);

    void SpendResource(string currency, long value, string item);

    void AdShowRequest(string adType, string placement);

    void AdShowSuccess(string adType, string placement);

    void AdShowFailed(string adType, string placement, string reason);

    /// <summary>An event with its parameters; the map is lent for the call only, so an SDK that keeps the parameters copies them.</summary>
    void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams);
}
