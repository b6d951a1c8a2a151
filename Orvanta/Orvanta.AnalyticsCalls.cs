namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>The analytics calls. Level numbers and resource values go as 64-bit numbers, widened from the game's ints.</summary>
    public static class AnalyticsCalls
    {
        /// <summary>
        /// The map lent to the SDK for one event, emptied and refilled for each: the caller's map
        /// may change once the call returns, and a map per event would be garbage in play.
        /// </summary>
        private static readonly Dictionary<string, string> lentParams = new(16, StringComparer.Ordinal);

        public static void SetUserProperty(string key, string value) =>
            Send(objectAnalytics, NativeNames.SetUserProperty, (key, value), static (a, s) => a.SetUserProperty(s.key, s.value));

        public static void LevelStart(int number, string mode) =>
            Send(objectAnalytics, NativeNames.LevelStart, (number, mode), static (a, s) => a.LevelStart(s.number, s.mode));

        public static void LevelEnd(int number, string mode, string success) =>
            Send(objectAnalytics, NativeNames.LevelEnd, (number, mode, success), static (a, s) => a.LevelEnd(s.number, s.mode, s.success));

        /// <summary>Ends a level with its progress in percent, held to 0–100.</summary>
        public static void LevelEnd(int number, string mode, string success, int progress) =>
            Send(objectAnalytics, NativeNames.LevelEnd, (number, mode, success, progress: Math.Clamp(progress, 0, 100)), static (a, s) => a.LevelEnd(s.number, s.mode, s.success, s.progress));

        public static void EarnResource(string currency, int value, string item) =>
            Send(objectAnalytics, NativeNames.EarnResource, (currency, value, item), static (a, s) => a.EarnResource(s.currency, s.value, s.item));

        public static void SpendResource(string currency, int value, string item) =>
            Send(objectAnalytics, NativeNames.SpendResource, (currency, value, item), static (a, s) => a.SpendResource(s.currency, s.value, s.item));

        public static void AdShowRequest(string adType, string placement) =>
            Send(objectAnalytics, NativeNames.AdShowRequest, (adType, placement), static (a, s) => a.AdShowRequest(s.adType, s.placement));

        public static void AdShowSuccess(string adType, string placement) =>
            Send(objectAnalytics, NativeNames.AdShowSuccess, (adType, placement), static (a, s) => a.AdShowSuccess(s.adType, s.placement));

        public static void AdShowFailed(string adType, string placement, string reason) =>
            Send(objectAnalytics, NativeNames.AdShowFailed, (adType, placement, reason), static (a, s) => a.AdShowFailed(s.adType, s.placement, s.reason));

        /// <summary>
        /// An event with its parameters. The SDK reads them, in the entries' order, from a map of
        /// the call layer's that it may use during the call only; the caller's own map is free to
        /// change afterwards (the adapter empties and refills its shared map for the next event).
        /// </summary>
        public static void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams)
        {
            if (objectAnalytics is null)
            {
                return;
            }

            lock (lentParams)
            {
                lentParams.Clear();
                if (eventParams is Dictionary<string, string> dictionary)
                {
                    // Its own enumerator: walking it through the interface would box one per event.
                    foreach (var (key, value) in dictionary)
                    {
                        lentParams[key] = value;
                    }
                }
                else if (eventParams is not null)
                {
                    foreach (var (key, value) in eventParams)
                    {
                        lentParams[key] = value;
                    }
                }

                Send(objectAnalytics, NativeNames.LogEvent, (eventName, lentParams), static (a, s) => a.LogEvent(s.eventName, s.lentParams));
                lentParams.Clear();
            }
        }
    }
}
