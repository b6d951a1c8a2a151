using System.Diagnostics;

namespace Engine;

/// <summary>Frame clock on the machine's monotonic timer, for the interactive game.</summary>
public sealed class RealFrameClock : IFrameClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    private double last;

    /// <inheritdoc/>
    public double Now => stopwatch.Elapsed.TotalSeconds;

    /// <inheritdoc/>
    public double Tick()
    {
        var now = Now;
        var step = now - last;
        last = now;
        return step;
    }

    /// <summary>Sleeps until <paramref name="frameRate"/> frames per second would start the next frame.</summary>
    public void WaitForNextFrame(int frameRate)
    {
        if (frameRate <= 0)
        {
            return;
        }

        var remaining = last + (1.0 / frameRate) - Now;
        if (remaining > 0)
        {
            // Whole milliseconds, rounded up: a sleep cut short would run frames a little fast.
            Thread.Sleep((int)Math.Ceiling(remaining * 1000));
        }
    }
}
