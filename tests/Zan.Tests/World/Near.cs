/*
 * Asserts that two vectors or two numbers lie within a tolerance of each other.
 */
using System.Numerics;

namespace Zan.Tests.World;

/// <summary>Float comparisons with a tolerance and a readable failure.</summary>
internal static class Near
{
    public const float Tolerance = 1e-3f;

    /// <summary>
    /// Compares the straight-line distance, so the tolerance bounds the whole offset and not each
    /// axis. A NaN fails, because the comparison is then false.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
