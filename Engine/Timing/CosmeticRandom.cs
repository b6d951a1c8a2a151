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

    private static readonly LockedRandom random = new();

    /// <summary>Restarts the sequence for the run seeded with <paramref name="seed"/>.</summary>
    /// <param name="seed">The run's seed.</param>
    public static void Seed(int seed) => random.Seed(seed ^ SeedSalt);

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
