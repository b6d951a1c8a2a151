namespace Engine;

/// <summary>
/// Frame clock that advances by a fixed step per frame and never reads the wall clock, so tests,
/// autoplay and replays run the same every time and as fast as the machine allows.
/// </summary>
public sealed class FixedFrameClock : IFrameClock
{
    private long frames;

    /// <summary>Creates a clock that advances <paramref name="step"/> seconds per frame.</summary>
    public FixedFrameClock(double step)
    {
        if (!(step > 0d) || double.IsInfinity(step))
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, "The frame step must be a positive number of seconds.");
        }

        Step = step;
    }

    /// <summary>Seconds per frame.</summary>
    public double Step { get; }

    /// <inheritdoc/>
    public double Now => frames * Step;

    /// <inheritdoc/>
    public double Tick()
    {
        frames++;
        return Step;
    }
}
