using System.Globalization;
using Engine;

namespace Infrastructure;

/// <summary>
/// The one door for analytics events and remote configuration values. Without a back-end every
/// call is silent and remote reads give their defaults; a back-end that throws is logged and
/// never reaches the caller.
/// </summary>
public static partial class Analytics
{
    /// <summary>The back-end; the first one installed stays for the run.</summary>
    internal static IAnalytics? analytics;

    /// <summary>Where the facade asks whether the device is online; tests pin it.</summary>
    internal static Func<bool> internetReachable = static () => Application.InternetReachable;

    /// <summary>True when the device reports no internet reachability of any kind.</summary>
    public static bool IsOffline => !internetReachable();

    /// <summary>
    /// Installs the back-end and registers the remote-configuration fetch (pre-load 10) and the
    /// wait for it (post-load 80) with the loader. A missing instance, or a second one, is ignored.
    /// </summary>
    public static void Initialize(IAnalytics? analyticsInstance)
    {
        if (analyticsInstance == null || analytics != null)
        {
            return;
        }

        analytics = analyticsInstance;
        Log.Info("[Analytics] Initialized with analytic instance: " + analyticsInstance);
        Loader.AddPreloadAction(PreloadOrder, StartFetching);
        Loader.AddPostloadAction(PostloadOrder, WaitForRemoteConfig);
    }

    /// <summary>Back to a launch without a back-end, as a new process starts; for tests.</summary>
    internal static void Forget()
    {
        analytics = null;
        remoteConfigTries = 0;
        remoteConfigReceived = false;
        internetReachable = static () => Application.InternetReachable;
        Design.uniques.Clear();
    }

    /// <summary>
    /// Runs <paramref name="call"/> with <paramref name="state"/> on the back-end, if any, logging and
    /// swallowing what it throws. The call takes its arguments as state, so it can be a static
    /// lambda, and the line naming the call (<paramref name="what"/> then <paramref name="subject"/>)
    /// is only made when there is something to log: an event in play costs nothing.
    /// </summary>
    private static void Call<TState>(string what, string? subject, TState state, Action<IAnalytics, TState> call)
    {
        if (analytics is not { } backend)
        {
            return;
        }

        try
        {
            call(backend, state);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Analytics] " + what + subject);
        }
    }

    /// <summary>Reads through the back-end, or gives <paramref name="defaultValue"/> without one or when it throws.</summary>
    private static T Read<T>(string what, T defaultValue, Func<IAnalytics, T> read)
    {
        if (analytics is not { } backend)
        {
            return defaultValue;
        }

        try
        {
            return read(backend);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Analytics] " + what);
            return defaultValue;
        }
    }

    /// <summary>What a failed event's log line calls it, before the event's name.</summary>
    private const string LogEventName = "LogEvent ";

    /// <summary>Level start and end; the mode reaches the back-end in lower case.</summary>
    public static class Level
    {
        /// <summary>The mode of the campaign's levels.</summary>
        public const string Campaign = "campaign";

        public static void Start(int number) => Start(Campaign, number);

        public static void Start(string mode, int number) =>
            Call("LevelStart", null, (mode, number), static (backend, s) => backend.LevelStart(s.mode.ToLowerInvariant(), s.number));

        public static void End(int number, bool winner) => End(Campaign, number, winner);

        public static void End(string mode, int number, bool winner) =>
            Call("LevelEnd", null, (mode, number, winner), static (backend, s) => backend.LevelEnd(s.mode.ToLowerInvariant(), s.number, s.winner));
    }

    /// <summary>Free events: plain, with one parameter, with pairs, and once per run.</summary>
    public static class Design
    {
        /// <summary>Unique events already sent in this run; kept in memory only, so a new run sends them again.</summary>
        internal static readonly HashSet<string> uniques = new(64, StringComparer.Ordinal);

        /// <summary>
        /// The map of the key-value form, emptied before each use: the back-end reads it during the
        /// call only, and every event comes on the main thread.
        /// </summary>
        private static readonly Dictionary<string, string> pairs = new(16, StringComparer.Ordinal);

        /// <summary>Sends <paramref name="eventName"/> with its "time" (whole seconds of game time) once per run.</summary>
        public static void NewUniqueEvent(string eventName)
        {
            if (!uniques.Add(eventName))
            {
                return;
            }

            var time = TimeText(Time.TimeSinceStart);
            Call(LogEventName, eventName, (eventName, time), static (backend, s) => backend.LogEvent(s.eventName, "time", s.time));
        }

        public static void NewEvent(string eventName) =>
            Call(LogEventName, eventName, eventName, static (backend, name) => backend.LogEvent(name));

        public static void NewEvent(string eventName, string eventLabel, string eventValue) =>
            Call(LogEventName, eventName, (eventName, eventLabel, eventValue), static (backend, s) => backend.LogEvent(s.eventName, s.eventLabel, s.eventValue));

        public static void NewEvent(string eventName, IReadOnlyDictionary<string, string> eventParams) =>
            Call(LogEventName, eventName, (eventName, eventParams), static (backend, s) => backend.LogEvent(s.eventName, s.eventParams));

        /// <summary>Sends <paramref name="eventName"/> with the parameters key, value, key, value…; an odd count sends nothing.</summary>
        public static void NewEvent(string eventName, params ReadOnlySpan<string> args)
        {
            if (args.Length % 2 != 0)
            {
                Log.Error("Params must contain pair of Key, Value!");
                return;
            }

            pairs.Clear();
            for (var i = 0; i < args.Length; i += 2)
            {
                pairs[args[i]] = args[i + 1];
            }

            NewEvent(eventName, pairs);
        }

        /// <summary>Seconds rounded to the nearest whole number, halves to the even one, as decimal text.</summary>
        internal static string TimeText(float seconds) =>
            DecimalText.Of((long)Math.Round((double)seconds, MidpointRounding.ToEven));
    }

    /// <summary>Typed remote values; a key the configuration lacks gives the caller's default.</summary>
    public static class RemoteConfig
    {
        public static int Get(string key, int defaultValue) =>
            Read("GetRemoteConfigValue " + key, defaultValue, backend => backend.GetRemoteConfigValue(key, defaultValue));

        public static string Get(string key, string defaultValue) =>
            Read("GetRemoteConfigValue " + key, defaultValue, backend => backend.GetRemoteConfigValue(key, defaultValue));
    }

    /// <summary>Currency flows; <c>item</c> says why the currency came or went.</summary>
    public static class Resources
    {
        /// <summary>The earning's name in the log lines, spelled as the logs have always had it.</summary>
        public const string EarnName = "EarnReource";

        /// <summary>The spending's name in the log lines, spelled as the logs have always had it.</summary>
        public const string SpendName = "SpendReource";

        public static void Earn(string item, string currency, int value) =>
            Call(EarnName + " ", item, (item, currency, value), static (backend, s) => backend.EarnResource(s.item, s.currency, s.value));

        public static void Spend(string item, string currency, int value) =>
            Call(SpendName + " ", item, (item, currency, value), static (backend, s) => backend.SpendResource(s.item, s.currency, s.value));
    }

    /// <summary>Ad requests and outcomes by kind and place name. Sent only while the device is online.</summary>
    public static partial class Ad
    {
        public static void Request(Infrastructure.Ad.Place adplace) => Request(adplace.type, adplace.name);

        public static void Request(Infrastructure.Ad.Type adType, string placement)
        {
            if (!IsOffline)
            {
                Call("AdShowRequest ", placement, (adType, placement), static (backend, s) => backend.AdShowRequest(s.adType, s.placement));
            }
        }

        public static void Succeed(Infrastructure.Ad.Place adplace) => Succeed(adplace.type, adplace.name);

        public static void Succeed(Infrastructure.Ad.Type adType, string placement)
        {
            if (!IsOffline)
            {
                Call("AdShowSucceed ", placement, (adType, placement), static (backend, s) => backend.AdShowSucceed(s.adType, s.placement));
            }
        }

        public static void Failed(Infrastructure.Ad.Place adplace, string reason) => Failed(adplace.type, adplace.name, reason);

        public static void Failed(Infrastructure.Ad.Type adType, string placement, string reason)
        {
            if (!IsOffline)
            {
                Call("AdShowFailed ", placement, (adType, placement, reason), static (backend, s) => backend.AdShowFailed(s.adType, s.placement, s.reason));
            }
        }

        /// <summary>Cross-promotion impressions and clicks, by the video's id without spaces in lower case.</summary>
        public static class Cross
        {
            public static void Show(string name) => Send("ad_cross_show", name);

            public static void Clicked(string name) => Send("ad_cross_click", name);

            // A missing name fails inside the guard, so it is logged there and nothing is sent.
            private static void Send(string eventName, string name) =>
                Call(LogEventName, eventName, (eventName, name), static (backend, s) => backend.LogEvent(s.eventName, "id", Id(s.name)));

            private static string Id(string name) => name.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
        }
    }
}
