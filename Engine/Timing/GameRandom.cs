namespace Engine;

/// <summary>
/// The shared generator for gameplay draws (colours, switchers, rewards, the stack). The host
/// seeds it so a replay draws the same; level layouts use their own generator seeded by the level
/// number, and what is only seen or heard draws from <see cref="CosmeticRandom"/>.
/// </summary>
public static class GameRandom
{
    // System.Random breaks for good (it returns zeros) when two threads draw at once, and a
    // callback on a worker thread now and then draws too; the lock keeps the sequence sound.
    private static readonly Lock gate = new();
    private static Random random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        lock (gate)
        {
            random = new Random(seed);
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
