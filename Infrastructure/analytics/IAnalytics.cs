namespace Infrastructure;

/// <summary>
/// The one analytics and remote-configuration back-end behind <see cref="Analytics"/>. The native
/// bridge installs its adapter at start-up; callbacks come back on the main thread.
/// </summary>
public interface IAnalytics
{
    void SetUserProperty(string key, string value);

    /// <summary>Starts fetching the remote configuration; calls <paramref name="onReceived"/> once, true on success.</summary>
    void FetchRemoteConfig(Action<bool> onReceived);

    /// <summary>The fetched value of <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetRemoteConfigValue(string key, string defaultValue);

    /// <summary>The fetched value read as a decimal integer, or <paramref name="defaultValue"/> when there is none or it doesn't read.</summary>
    int GetRemoteConfigValue(string key, int defaultValue);

    void LevelStart(string mode, int number);

    void LevelEnd(string mode, int number, bool winner);

    /// <summary>Currency earned; <paramref name="item"/> says why.</summary>
    void EarnResource(string item, string currency, int value);

    /// <summary>Currency spent; <paramref name="item"/> says on what.</summary>
    void SpendResource(string item, string currency, int value);

    /// <summary>An ad of kind <paramref name="adType"/> was asked for at <paramref name="placement"/>.</summary>
    void AdShowRequest(Ad.Type adType, string placement);

    void AdShowSucceed(Ad.Type adType, string placement);

    void AdShowFailed(Ad.Type adType, string placement, string reason);

    void LogEvent(string eventName);

    void LogEvent(string eventName, string eventLabel, string eventValue);

    void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams);
}
