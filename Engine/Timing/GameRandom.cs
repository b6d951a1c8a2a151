namespace Engine;

/// <summary>
/// The shared generator for gameplay draws (colours, switchers, rewards, the stack). The host
/// seeds it so a replay draws the same; level layouts use their own generator seeded by the level
/// number, and what is only seen or heard draws from <see cref="CosmeticRandom"/>.
/// </summary>
public static class GameRandom
{
    private static readonly LockedRandom random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    /// <param name="seed">The run's seed.</param>
    public static void Seed(int seed) => random.Seed(seed);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => random.Value;

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    /// <param name="min">The smallest value.</param>
    /// <param name="maxExclusive">One past the largest value.</param>
    public static int Range(int min, int maxExclusive) => random.Range(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    /// <param name="min">The smallest value.</param>
    /// <param name="max">The largest value.</param>
    public static float Range(float min, float max) => random.Range(min, max);

    /// <summary>A point inside the unit sphere.</summary>
    public static System.Numerics.Vector3 InsideUnitSphere => random.InsideUnitSphere;
}
