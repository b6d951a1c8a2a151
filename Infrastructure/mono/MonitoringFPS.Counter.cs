namespace Infrastructure.Mono;

public sealed partial class MonitoringFPS
{
    /// <summary>Counts frames between two readings of the unscaled clock.</summary>
    public sealed class Counter
    {
        /// <summary>Frames since the last reading.</summary>
        public int frameCount;

        /// <summary>The unscaled clock, in seconds since start, at the last reading.</summary>
        public float lastUpdate;

        /// <summary>
        /// The frames per second since the last reading, rounded to the nearest whole number (a half
        /// to the even one), and starts counting afresh from <paramref name="unscaledTime"/>. No time
        /// passed since the last reading reads as 0.
        /// </summary>
        public int GetFPS(float unscaledTime)
        {
            var elapsed = unscaledTime - lastUpdate;
            var fps = elapsed > 0f ? (int)MathF.Round(frameCount / elapsed, MidpointRounding.ToEven) : 0;
            lastUpdate = unscaledTime;
            frameCount = 0;
            return fps;
        }
    }
}
