using System.Numerics;

namespace Engine;

/// <summary>
/// A seedable generator that stays sound when two threads draw at once. System.Random breaks for
/// good (it returns zeros) under concurrent draws, and a callback on a worker thread now and then
/// draws too, so every draw takes the lock. <see cref="GameRandom"/> and
/// <see cref="CosmeticRandom"/> are the two the game uses.
/// </summary>
public sealed class LockedRandom
{
    private readonly Lock gate = new();
    private Random random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    /// <param name="seed">The sequence's seed.</param>
    public void Seed(int seed)
    {
        lock (gate)
        {
            random = new Random(seed);
        }
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value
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
    /// <param name="min">The smallest value.</param>
    /// <param name="maxExclusive">One past the largest value.</param>
    public int Range(int min, int maxExclusive)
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
    /// <param name="min">The smallest value.</param>
    /// <param name="max">The largest value.</param>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }
}
