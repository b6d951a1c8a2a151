namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>The analytics calls. Level numbers and resource values go as 64-bit numbers, widened from the game's ints.</summary>
    public static class AnalyticsCalls
    {
        public static void SetUserProperty(string key, string value) => Send(objectAnalytics, NativeNames.SetUserProperty, a => a.SetUserProperty(key, value));

        public static void LevelStart(int number, string mode) => Send(objectAnalytics, NativeNames.LevelStart, a => a.LevelStart(number, mode));

        public static void LevelEnd(int number, string mode, string success) => Send(objectAnalytics, NativeNames.LevelEnd, a => a.LevelEnd(number, mode, success));

        /// <summary>Ends a level with its progress in percent, held to 0–100.</summary>
        public static void LevelEnd(int number, string mode, string success, int progress) =>
            Send(objectAnalytics, NativeNames.LevelEnd, a => a.LevelEnd(number, mode, success, Math.Clamp(progress, 0, 100)));

        public static void EarnResource(string currency, int value, string item) => Send(objectAnalytics, NativeNames.EarnResource, a => a.EarnResource(currency, value, item));

        public static void SpendResource(string currency, int value, string item) => Send(objectAnalytics, NativeNames.SpendResource, a => a.SpendResource(currency, value, item));

        public static void AdShowRequest(string adType, string placement) => Send(objectAnalytics, NativeNames.AdShowRequest, a => a.AdShowRequest(adType, placement));

        public static void AdShowSuccess(string adType, string placement) => Send(objectAnalytics, NativeNames.AdShowSuccess, a => a.AdShowSuccess(adType, placement));

        public static void AdShowFailed(string adType, string placement, string reason) => Send(objectAnalytics, NativeNames.AdShowFailed, a => a.AdShowFailed(adType, placement, reason));

        /// <summary>
        /// An event with its parameters. The SDK gets a map of its own, in the entries' order: the
        /// adapter empties and refills its shared map for the next event.
        /// </summary>
        public static void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams)
        {
            if (objectAnalytics is null)
            {
                return;
            }

            var map = new Dictionary<string, string>(eventParams?.Count ?? 0, StringComparer.Ordinal);
            foreach (var (key, value) in eventParams ?? map)
            {
                map[key] = value;
            }

            Send(objectAnalytics, NativeNames.LogEvent, a => a.LogEvent(eventName, map));
        }
    }
}
