using System.Globalization;
using Engine;

namespace Infrastructure;

public static partial class Analytics
{
    /// <summary>Free events: plain, with one parameter, with pairs, and once per run.</summary>
    public static class Design
    {
        /// <summary>Unique events already sent in this run; kept in memory only, so a new run sends them again.</summary>
        internal static readonly HashSet<string> uniques = new(64, StringComparer.Ordinal);

        /// <summary>Sends <paramref name="eventName"/> with its "time" (whole seconds of game time) once per run.</summary>
        public static void NewUniqueEvent(string eventName)
        {
            if (!uniques.Add(eventName))
            {
                return;
            }

            var time = TimeText(Time.TimeSinceStart);
            Call("LogEvent " + eventName, backend => backend.LogEvent(eventName, "time", time));
        }

        public static void NewEvent(string eventName) =>
            Call("LogEvent " + eventName, backend => backend.LogEvent(eventName));

        public static void NewEvent(string eventName, string eventLabel, string eventValue) =>
            Call("LogEvent " + eventName, backend => backend.LogEvent(eventName, eventLabel, eventValue));

        public static void NewEvent(string eventName, IReadOnlyDictionary<string, string> eventParams) =>
            Call("LogEvent " + eventName, backend => backend.LogEvent(eventName, eventParams));

        /// <summary>Sends <paramref name="eventName"/> with the parameters key, value, key, value…; an odd count sends nothing.</summary>
        public static void NewEvent(string eventName, params string[] args)
        {
            if (args.Length % 2 != 0)
            {
                Log.Error("Params must contain pair of Key, Value!");
                return;
            }

            var eventParams = new Dictionary<string, string>(16, StringComparer.Ordinal);
            for (var i = 0; i < args.Length; i += 2)
            {
                eventParams[args[i]] = args[i + 1];
            }

            NewEvent(eventName, eventParams);
        }

        /// <summary>Seconds rounded to the nearest whole number, halves to the even one, as decimal text.</summary>
        internal static string TimeText(float seconds) =>
            ((long)Math.Round((double)seconds, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
    }
}
