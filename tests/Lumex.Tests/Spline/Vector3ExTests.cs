/*
 * Checks Vector3Ex.Slerp, which turns one vector towards another by a fraction of the angle
 * between them, including the case of opposite directions.
 */
using System.Numerics;

namespace Lumex.Tests.Spline;

public sealed class Vector3ExTests
{
    /// <summary>
    /// Rows hold from, to, t and the expected vector. A third of the quarter turn from z to x is 30
    /// degrees; in the last row, lengths 2 and 4 blend to 3 while the direction turns 45 degrees.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Arcs => new()
    {
        { Vector3.UnitY, Vector3.UnitY, 0.5f, Vector3.UnitY },
        { Vector3.UnitY, Vector3.UnitX, 0f, Vector3.UnitY },
        { Vector3.UnitY, Vector3.UnitX, 1f, Vector3.UnitX },
        { Vector3.UnitY, Vector3.UnitX, 0.5f, Vector3.Normalize(new Vector3(1f, 1f, 0f)) },
        { Vector3.UnitZ, Vector3.UnitX, 1f / 3f, new Vector3(MathF.Sin(MathF.PI / 6f), 0f, MathF.Cos(MathF.PI / 6f)) },
        { 2f * Vector3.UnitY, 4f * Vector3.UnitX, 0.5f, 3f * Vector3.Normalize(new Vector3(1f, 1f, 0f)) },
    };

    [Theory]
    [MemberData(nameof(Arcs))]
    public void SlerpTurnsAlongTheShortestArc(Vector3 from, Vector3 to, float t, Vector3 expected) =>
        Near.Equal(expected, Vector3Ex.Slerp(from, to, t));

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void SlerpBetweenOppositeDirectionsStaysUnitAndTurnsAQuarterAtHalfway(float x, float y, float z)
    {
        var from = new Vector3(x, y, z);

        var half = Vector3Ex.Slerp(from, -from, 0.5f);

        Near.Equal(1f, half.Length());
        // Opposite vectors define no single arc, so any perpendicular direction is accepted
        // halfway. Trying all three axes catches a fixed helper axis that happens to be parallel
        // to the input.
        Near.Equal(0f, Vector3.Dot(half, from));
        Near.Equal(-from, Vector3Ex.Slerp(from, -from, 1f));
    }
}
