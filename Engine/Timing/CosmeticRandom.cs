namespace Engine;

/// <summary>
/// The generator for draws that only change what is seen or heard: UI pulses and shakes,
/// count-up ticks, camera shake, picked praise texts, music picks, particle seeds. It is apart
/// from <see cref="GameRandom"/> so that a screen's animation, however long it runs, never moves
/// the gameplay's sequence and so never changes how a later level plays. The host seeds it from
/// the run's seed, so a replay still looks the same.
/// </summary>
public static class CosmeticRandom
{
    // Mixed into the run's seed so the two sequences never run in step.
    private const int SeedSalt = 0x5EED_C05;

    // Main-thread use only in practice, but a draw from a worker callback must not break it.
    private static readonly Lock gate = new();
    private static Random random = new();

    /// <summary>Restarts the sequence for the run seeded with <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        lock (gate)
        {
            random = new Random(seed ^ SeedSalt);
        }
    }

    /// <summary>A float in [0, 1).</summary>
    public static float Value
    {
        get
        {
            lock (gate)
            {
                return (float)random.NextDouble();
            }
        }
    }

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        lock (gate)
        {
            return random.Next(min, maxExclusive);
        }
    }

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A point inside the unit sphere.</summary>
    public static System.Numerics.Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }
}
