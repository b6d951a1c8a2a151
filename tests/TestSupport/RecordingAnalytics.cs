/*
 * Writes analytics calls down as text, so tests can compare whole sequences of calls literally.
 * The interface methods pass through Record, which throws when Broken is set, before they touch
 * other state. Remote reads are served from the Remote dictionary, and a fetch takes its answer
 * from the FetchAnswers queue, so a test fills both beforehand. The lists have no locking, so
 * calls should come from one thread.
 */
using System.Globalization;
using Engine;
using Infrastructure;

namespace TestSupport;

/// <summary>
/// An analytics back-end that writes every call down as one line of text. Fetches are answered at
/// once from <see cref="FetchAnswers"/>; once that runs dry a fetch is never answered.
/// </summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Calls { get; } = [];

    public Queue<bool> FetchAnswers { get; } = new();

    /// <summary>Real seconds since start at which each fetch was asked for.</summary>
    public List<float> FetchTimes { get; } = [];

    public Dictionary<string, string> Remote { get; } = new(StringComparer.Ordinal);

    /// <summary>When set, every call throws instead.</summary>
    public bool Broken { get; set; }

    /// <summary>Only the events, without the fetches and remote reads.</summary>
    public IEnumerable<string> Events => Calls.Where(c => !c.StartsWith("Fetch", StringComparison.Ordinal) && !c.StartsWith("Get", StringComparison.Ordinal));

    public void SetUserProperty(string key, string value) => Record($"SetUserProperty {key}={value}");

    public void FetchRemoteConfig(Action<bool> onReceived)
    {
        Record("FetchRemoteConfig");
        // Recording comes first, so a broken back-end notes no time and uses up no queued answer.
        FetchTimes.Add(Time.RealtimeSinceStartup);
        if (FetchAnswers.TryDequeue(out var success))
        {
            // The callback runs before this method returns, so a caller sees the answer before the
            // line after its own call.
            onReceived(success);
        }
    }

    public string GetRemoteConfigValue(string key, string defaultValue)
    {
        Record("GetRemoteConfigValue " + key);
        return Remote.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public int GetRemoteConfigValue(string key, int defaultValue)
    {
        Record("GetRemoteConfigValue " + key);
        // Text that is not a whole number counts as missing: "12" gives 12, while "abc" or "1.5"
        // gives the default.
        return Remote.TryGetValue(key, out var value) && int.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : defaultValue;
    }

    public void LevelStart(string mode, int number) => Record($"LevelStart {mode} {number}");

    public void LevelEnd(string mode, int number, bool winner) => Record($"LevelEnd {mode} {number} {winner}");

    /// <summary>
    /// The campaign tests expect this word letter for letter, so both must change together.
    /// </summary>
    public void EarnResource(string item, string currency, int value) => Record($"EarnReource {item} {currency} {value}");

    public void SpendResource(string item, string currency, int value) => Record($"SpendReource {item} {currency} {value}");

    public void AdShowRequest(Ad.Type adType, string placement) => Record($"AdShowRequest {adType} {placement}");

    public void AdShowSucceed(Ad.Type adType, string placement) => Record($"AdShowSucceed {adType} {placement}");

    public void AdShowFailed(Ad.Type adType, string placement, string reason) => Record($"AdShowFailed {adType} {placement} {reason}");

    public void LogEvent(string eventName) => Record("LogEvent " + eventName);

    public void LogEvent(string eventName, string eventLabel, string eventValue) => Record($"LogEvent {eventName} {eventLabel}={eventValue}");

    /// <summary>
    /// The tripled braces print one literal pair around the parameters: event "x" with a=1 and b=2
    /// becomes "LogEvent x {a=1, b=2}".
    /// </summary>
    public void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams) =>
        Record($"LogEvent {eventName} {{{string.Join(", ", eventParams.Select(p => p.Key + "=" + p.Value))}}}");

    public override string ToString() => "RecordingAnalytics";

    private void Record(string call)
    {
        // Throwing before the add means a failed call leaves no line in Calls.
        if (Broken)
        {
            throw new InvalidOperationException("analytics back-end is down");
        }

        Calls.Add(call);
    }
}
