using System.Diagnostics;
using System.Globalization;

namespace StackDash;

/// <summary>
/// Time and allocation of whole frames: every frame's update time, and the bytes the main
/// thread allocated in the frames counted as steady play. Grows its buffers only between frames.
/// </summary>
internal sealed class FrameStats
{
    private double[] times = new double[1 << 16];
    private int count;
    private long steadyBytes;
    private long steadyFrames;
    private long steadyMaxBytes;
    private long steadyFramesAllocating;
    private long startTicks;
    private long startBytes;

    /// <summary>Frames measured.</summary>
    public int Frames => count;

    /// <summary>Mean bytes allocated per steady frame.</summary>
    public double SteadyBytesPerFrame => steadyFrames == 0 ? 0 : (double)steadyBytes / steadyFrames;

    /// <summary>Call right before the frame runs.</summary>
    public void Begin()
    {
        if (count == times.Length)
        {
            Array.Resize(ref times, times.Length * 2);
        }

        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>Call right after the frame ran; <paramref name="steady"/> counts its allocation as steady play.</summary>
    public void End(bool steady)
    {
        var ticks = Stopwatch.GetTimestamp() - startTicks;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        times[count++] = ticks * 1000.0 / Stopwatch.Frequency;
        if (steady)
        {
            steadyFrames++;
            steadyBytes += bytes;
            steadyMaxBytes = Math.Max(steadyMaxBytes, bytes);
            steadyFramesAllocating += bytes > 0 ? 1 : 0;
        }
    }

    /// <summary>The summary's lines about time and allocation.</summary>
    public string Describe()
    {
        var sorted = times[..count];
        Array.Sort(sorted);
        var mean = count == 0 ? 0 : sorted.Average();
        var p99 = count == 0 ? 0 : sorted[Math.Min(count - 1, (int)Math.Ceiling(count * 0.99) - 1)];
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame time: mean {mean:0.000} ms, 99th percentile {p99:0.000} ms over {count} frames\n"
            + $"steady play: {SteadyBytesPerFrame:0.#} bytes allocated per frame (max {steadyMaxBytes}, {steadyFramesAllocating} of {steadyFrames} frames allocating)");
    }
}
