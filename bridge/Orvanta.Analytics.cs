/*
 * Turns typed analytics calls into calls by Java method name on the shared analytics object. They
 * go through Send, which does nothing when that object is absent and logs a JavaException instead
 * of throwing it. LogEvent alone builds a Java object for its call, so it also handles conversion
 * failures and the release of that object.
 */
using Engine;
using Engine.Interop;

namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>The analytics calls. Level numbers and resource values go as Java longs, widened from the game's ints.</summary>
    public static class Analytics
    {
        public static void SetUserProperty(string key, string value) => Send(objectAnalytics, "setUserProperty", key, value);

        /// <summary>
        /// Send takes its arguments as objects, so the cast decides the boxed type: without it an
        /// int would be passed on.
        /// </summary>
        public static void LevelStart(int number, string mode) => Send(objectAnalytics, "levelStart", (long)number, mode);

        public static void LevelEnd(int number, string mode, string success) => Send(objectAnalytics, "levelEnd", (long)number, mode, success);

        /// <summary>Ends a level with its progress in percent, held to 0–100.</summary>
        public static void LevelEnd(int number, string mode, string success, int progress) =>
            Send(objectAnalytics, "levelEnd", (long)number, mode, success, Math.Clamp(progress, 0, 100));

        public static void EarnResource(string currency, int value, string item) => Send(objectAnalytics, "earnResource", currency, (long)value, item);

        public static void SpendResource(string currency, int value, string item) => Send(objectAnalytics, "spendResource", currency, (long)value, item);

        public static void AdShowRequest(string adType, string placement) => Send(objectAnalytics, "adShowRequest", adType, placement);

        public static void AdShowSuccess(string adType, string placement) => Send(objectAnalytics, "adShowSuccess", adType, placement);

        public static void AdShowFailed(string adType, string placement, string reason) => Send(objectAnalytics, "adShowFailed", adType, placement, reason);

        /// <summary>An event with its parameters, sent as a java.util.HashMap.</summary>
        public static void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams)
        {
            // Send checks for null too, but testing here avoids building a map that nothing would
            // receive.
            if (objectAnalytics is not { } analytics)
            {
                return;
            }

            JavaObject map;
            try
            {
                // This runs outside Send's catch, so a JavaException is handled here and the event
                // is dropped. A null dictionary still throws ArgumentNullException to the caller,
                // though only when the service object exists.
                map = ConvertDictionaryToMap(eventParams);
            }
            catch (JavaException ex)
            {
                Log.Exception(ex, logName + "logEvent");
                return;
            }

            // The map is ours to release, and only once Send has returned.
            using (map)
            {
                Send(analytics, "logEvent", eventName, map);
            }
        }
    }
}
