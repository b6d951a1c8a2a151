namespace Lumex;

public static partial class Online
{
    public sealed partial class Timer
    {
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
