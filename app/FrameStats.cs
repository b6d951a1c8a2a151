using System.Diagnostics;
using System.Globalization;

namespace StackDash;

/// <summary>
/// Time and allocation of whole frames, in fixed space: a histogram of every frame's update time, the
/// worst frame and the frames over budget once the game is loaded, and the bytes the main thread
/// allocated in the frames counted as steady play.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>A 60 Hz frame, in milliseconds.</summary>
    public const double FrameBudgetMs = 1000.0 / 60;

    /// <summary>Two 60 Hz frames, in milliseconds: a frame this long is a hitch the player sees.</summary>
    public const double HitchMs = 1000.0 / 30;

    private readonly FrameTimeHistogram times = new();
    private long steadyBytes;
    private long steadyFrames;
    private long steadyMaxBytes;
    private long steadyFramesAllocating;
    private long loadedFrames;
    private double loadedWorstMs;
    private long loadedOverBudget;
    private long loadedHitches;
    private long startTicks;
    private long startBytes;

    // The last frame's bytes, waiting for the verdict of the frame after it: a frame is steady play
    // only if the game was in steady play both before and after it, so the frame in which a level is
    // lost (and the lose screen loads) is left out.
    private long pendingBytes = -1;

    /// <summary>Frames measured.</summary>
    public long Frames => times.Count;

    /// <summary>Frames counted as steady play.</summary>
    public long SteadyFrames => steadyFrames;

    /// <summary>Mean bytes allocated per steady frame.</summary>
    public double SteadyBytesPerFrame => steadyFrames == 0 ? 0 : (double)steadyBytes / steadyFrames;

    /// <summary>The longest frame since the game was loaded, in milliseconds.</summary>
    public double LoadedWorstMs => loadedWorstMs;

    /// <summary>Frames over <see cref="FrameBudgetMs"/> since the game was loaded.</summary>
    public long LoadedOverBudget => loadedOverBudget;

    /// <summary>Frames over <see cref="HitchMs"/> since the game was loaded.</summary>
    public long LoadedHitches => loadedHitches;

    /// <summary>
    /// Call right before the frame runs; <paramref name="steady"/> tells whether the game is in steady
    /// play now, which settles whether the frame before counts as steady play.
    /// </summary>
    public void Begin(bool steady)
    {
        if (pendingBytes >= 0 && steady)
        {
            steadyFrames++;
            steadyBytes += pendingBytes;
            steadyMaxBytes = Math.Max(steadyMaxBytes, pendingBytes);
            steadyFramesAllocating += pendingBytes > 0 ? 1 : 0;
        }

        pendingBytes = -1;
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Call right after the frame ran; <paramref name="steady"/> tells whether the game was in steady
    /// play as it began, <paramref name="loaded"/> whether the game had finished loading.
    /// </summary>
    public void End(bool steady, bool loaded)
    {
        var ticks = Stopwatch.GetTimestamp() - startTicks;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        Record(ticks * 1000.0 / Stopwatch.Frequency, bytes, steady, loaded);
    }

    /// <summary>Records a frame measured elsewhere; what <see cref="End"/> does with its measurement.</summary>
    public void Record(double ms, long bytes, bool steady, bool loaded)
    {
        times.Add(ms);
        if (loaded)
        {
            loadedFrames++;
            loadedWorstMs = Math.Max(loadedWorstMs, ms);
            loadedOverBudget += ms > FrameBudgetMs ? 1 : 0;
            loadedHitches += ms > HitchMs ? 1 : 0;
        }

        pendingBytes = steady ? bytes : -1;
    }

    /// <summary>The summary's lines about time and allocation.</summary>
    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"frame time: mean {times.Mean:0.000} ms, 99th percentile {times.Quantile(0.99):0.000} ms over {times.Count} frames\n"
        + $"after loading: worst frame {loadedWorstMs:0.000} ms, {loadedOverBudget} of {loadedFrames} frames over {FrameBudgetMs:0.0} ms, {loadedHitches} over {HitchMs:0.0} ms\n"
        + $"steady play: {SteadyBytesPerFrame:0.#} bytes allocated per frame (max {steadyMaxBytes}, {steadyFramesAllocating} of {steadyFrames} frames allocating)");
}
