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
}
