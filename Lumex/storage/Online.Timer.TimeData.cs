namespace Lumex;

public static partial class Online
{
    public sealed partial class Timer
    {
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
    }
}
