/*
 * Checks the cubic Bezier formulas against each other and against known values. The form with four
 * control points is verified at its ends and middle, then serves as the reference for the other
 * three ways to compute a point.
 */
using System.Numerics;

namespace Lumex.Tests.Spline;

public sealed class BezierTests
{
    private static readonly Vector3 P0 = new(0f, 0f, 0f);
    private static readonly Vector3 P1 = new(0f, 2f, 4f);
    private static readonly Vector3 P2 = new(6f, 2f, 8f);
    private static readonly Vector3 P3 = new(8f, 0f, 8f);

    [Fact]
    public void CurveRunsFromFirstToLastControlPoint()
    {
        Near.Equal(P0, Bezier.GetPoint(0f, P0, P1, P2, P3));
        Near.Equal(P3, Bezier.GetPoint(1f, P0, P1, P2, P3));
        // At one half the weights are 1, 3, 3 and 1 eighths, which gives (3.25, 1.5, 5.5) here.
        Near.Equal((P0 + (3f * P1) + (3f * P2) + P3) / 8f, Bezier.GetPoint(0.5f, P0, P1, P2, P3));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void EndsAndTangentsFormIsTheSameCurve(float t)
    {
        var expected = Bezier.GetPoint(t, P0, P1, P2, P3);

        // Each tangent is measured from its own end: P1 - P0 = (0, 2, 4) and P2 - P3 = (-2, 2, 0).
        // This overload takes t last.
        Near.Equal(expected, Bezier.GetPoint(P0, P1 - P0, P3, P2 - P3, t));
        Near.Equal(expected, BezierLine.CalculateBezierPoint(t, P0, P1, P2, P3));
        Near.Equal(expected, BezierLine.GetBezierPoint(P0, P1 - P0, P3, P2 - P3, t));
    }
}
