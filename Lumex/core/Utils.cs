using Engine;

namespace Lumex;

/// <summary>The framework's small helpers.</summary>
public static class Utils
{
    /// <summary>
    /// A timer value read on three clocks at once: scaled game time, unscaled time and real time.
    /// Created with a delay d, each reading starts at −d and passes 0 after d seconds of its clock.
    /// </summary>
    public struct StopWatch
    {
        public float counter;
        public float unscaledCounter;
        public float realtimeCounter;

        /// <summary>Seconds of scaled game time since the watch was set.</summary>
        public readonly float Timer => Time.TimeSinceStart - counter;

        /// <summary>Seconds of unscaled time since the watch was set; runs on while the game is slowed or frozen.</summary>
        public readonly float UnscaledTimer => Time.UnscaledTime - unscaledCounter;

        /// <summary>Real seconds since the watch was set.</summary>
        public readonly float RealtimeTimer => Time.RealtimeSinceStartup - realtimeCounter;

        /// <summary>A watch set now, <paramref name="delay"/> seconds ahead.</summary>
        public static StopWatch Create(float delay) => new StopWatch().Reset(delay);

        /// <summary>Sets this watch now, <paramref name="delay"/> seconds ahead, and returns it.</summary>
        public StopWatch Reset(float delay)
        {
            counter = Time.TimeSinceStart + delay;
            unscaledCounter = Time.UnscaledTime + delay;
            realtimeCounter = Time.RealtimeSinceStartup + delay;
            return this;
        }
    }
}
