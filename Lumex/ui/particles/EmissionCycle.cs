namespace Lumex;

/// <summary>
/// The timing both particle emitters share: a cycle of <c>duration</c> seconds, looped or not,
/// with a steady rate and timed bursts. It says what is due; the emitter launches it, so each
/// emitter keeps its own way of placing a particle and the order of its random draws.
/// </summary>
internal sealed class EmissionCycle
{
    private float clock;
    private float playStart;
    private float rateStart;
    private float burstStart;
    private int burstIndex;

    /// <summary>Whether the cycle launches anything.</summary>
    public bool Playing { get; private set; }

    /// <summary>Seconds since the current cycle started.</summary>
    public float Elapsed => clock - playStart;

    /// <summary>Starts a new cycle; the first rate launch comes at the next step.</summary>
    public void Play()
    {
        Playing = true;
        playStart = clock;
        burstStart = clock;
        rateStart = clock - 99999f;
        burstIndex = 0;
    }

    /// <summary>Stops launching.</summary>
    public void Stop() => Playing = false;

    /// <summary>
    /// Moves the clock by <paramref name="dt"/> seconds. Answers whether one rate launch is due and
    /// the burst that is due, if any (its count is drawn by the caller, after the rate launch).
    /// </summary>
    public (bool Rate, ParticleBurst? Burst) Advance(float dt, float duration, bool loop, float rateOverTime, List<ParticleBurst> bursts)
    {
        clock += dt;
        if (!Playing)
        {
            return (false, null);
        }

        if (clock - playStart > duration)
        {
            if (loop)
            {
                Play();
            }
            else
            {
                Playing = false;
            }
        }

        var interval = rateOverTime > 0f ? 1f / rateOverTime : 0f;
        var rate = interval > 0f && clock - rateStart > interval;
        if (rate)
        {
            rateStart = clock;
        }

        var burst = burstIndex < bursts.Count && clock - burstStart >= bursts[burstIndex].time ? bursts[burstIndex++] : null;
        return (rate, burst);
    }

    /// <summary>How many particles <paramref name="burst"/> launches, drawn from the looks generator.</summary>
    public static int BurstCount(ParticleBurst burst) =>
        (int)MathF.Ceiling(Engine.CosmeticRandom.Range(burst.minCount, burst.maxCount));
}
