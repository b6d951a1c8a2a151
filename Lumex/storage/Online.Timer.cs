using Engine;

namespace Lumex;

public static partial class Online
{
    /// <summary>
    /// Named countdowns that run across launches (the daily reward waits on one). They run on the
    /// device's local clock, so moving the clock or the time zone moves every timer.
    /// </summary>
    public sealed class Timer : Component
    {
        /// <summary>The record the timers are stored under.</summary>
        public const string DataKey = "Lumex.Online.Timer";

        /// <summary>Name of the scene object the service lives on.</summary>
        public const string ObjectName = "Timer";

        /// <summary>The running service, or null before <see cref="Init"/>.</summary>
        public static Timer? instance;

        /// <summary>Every timer, as loaded at creation and changed since.</summary>
        public static List<TimeData> data = [];

        /// <summary>Added to the local clock; no server corrects it, so it stays zero.</summary>
        public static TimeSpan deltaTime = TimeSpan.Zero;

        /// <summary>Whether the clock was corrected by a server; nothing does that, so false.</summary>
        public static bool Synced { get; internal set; }

        /// <summary>
        /// The local date and time now on the zone's standard time, corrected by
        /// <see cref="deltaTime"/>. Standard time, not the wall clock's: when daylight saving ends
        /// the wall clock goes back an hour, and a countdown read from it would gain that hour;
        /// UTC plus the zone's standard offset only ever moves forward, and outside daylight saving
        /// it is the wall clock, so stored start times keep their meaning.
        /// </summary>
        public static DateTime CurrentTime =>
            DateTime.SpecifyKind(LocalClock.UtcNow + LocalClock.Provider.LocalTimeZone.BaseUtcOffset, DateTimeKind.Unspecified) + deltaTime;

        /// <summary><see cref="CurrentTime"/> in whole seconds since 1 January of year 1.</summary>
        public static long CurrentSeconds => CurrentTime.Ticks / TimeSpan.TicksPerSecond;

        /// <summary>Creates the service's scene object, which survives scene changes, unless it exists.</summary>
        public static void Init()
        {
            if (instance != null)
            {
                return;
            }

            var host = new GameObject(ObjectName);
            GameObject.KeepAcrossScenes(host);
            host.AddComponent<Timer>();
        }

        /// <summary>Writes every timer to the object store.</summary>
        public static void Save() => PlayerPrefsEx.SetObject(DataKey, data);

        /// <summary>Reads the timers from the object store, keeping the current list when none is stored.</summary>
        public static void Load() => data = PlayerPrefsEx.GetObject(DataKey, data);

        /// <summary>Forgets the service and its timers, as a fresh process would start; for tests.</summary>
        internal static void Forget()
        {
            instance = null;
            data = [];
            deltaTime = TimeSpan.Zero;
            Synced = false;
        }

        protected override void Awake()
        {
            instance = this;
            Load();
        }

        protected override void OnApplicationPause(bool paused) => Save();

        protected override void OnApplicationQuit() => Save();

        protected override void OnDestroy()
        {
            if (instance == this)
            {
                instance = null;
            }
        }

        /// <summary>One stored timer.</summary>
        public sealed class TimeData
        {
            /// <summary>The timer's number.</summary>
            public int id;

            /// <summary>Seconds on the timer clock when the timer started.</summary>
            public long startTime;

            /// <summary>Length in seconds.</summary>
            public float duration;
        }

        /// <summary>
        /// Starts or restarts timer <paramref name="timerId"/> for <paramref name="duration"/> seconds from
        /// <paramref name="startTime"/> (seconds on the timer clock; 0 means now), and saves.
        /// </summary>
        public static void Set(int timerId, float duration, long startTime = 0)
        {
            var entry = Find(timerId);
            if (entry == null)
            {
                entry = new TimeData { id = timerId };
                data.Add(entry);
            }

            entry.duration = duration;
            entry.startTime = startTime == 0 ? CurrentSeconds : startTime;
            Save();
        }

        /// <summary>
        /// Whole seconds left on timer <paramref name="timerId"/>, negative once it has run out. A timer
        /// that doesn't exist is started first with <paramref name="duration"/>; after that the stored
        /// duration counts.
        /// </summary>
        public static int GetRemainSeconds(int timerId, float duration)
        {
            var entry = Find(timerId);
            if (entry == null)
            {
                Set(timerId, duration);
                entry = Find(timerId)!;
            }

            var remain = Math.Floor(entry.duration + (double)(entry.startTime - CurrentSeconds));
            return (int)Math.Clamp(remain, int.MinValue, int.MaxValue);
        }

        /// <summary>Whether timer <paramref name="timerId"/> exists.</summary>
        public static bool Exist(int timerId) => Find(timerId) != null;

        /// <summary>Removes timer <paramref name="timerId"/>; saved with the next save, not now.</summary>
        public static void Remove(int timerId) => data.RemoveAll(entry => entry.id == timerId);

        /// <summary>The local date and time <paramref name="date"/> seconds after 1970-01-01 00:00:00 UTC.</summary>
        public static DateTime UnixTimeToLocalTime(long date) => DateTime.UnixEpoch.AddSeconds(date).ToLocalTime();

        private static TimeData? Find(int timerId) => data.Find(entry => entry.id == timerId);
    }
}
