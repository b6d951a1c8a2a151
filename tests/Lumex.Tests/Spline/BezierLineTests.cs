/*
 * Checks that a Bezier curve is drawn into a line renderer, both by the static BezierLineRenderer
 * call and by the BezierLine component. The number of points the renderer already has decides how
 * finely the curve is sampled. Bezier.GetPoint supplies the expected positions.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Lumex.Tests.Spline;

public sealed class BezierLineTests
{
    private static readonly Vector3 Start = new(0f, 0f, 0f);
    /// <summary>
    /// Directions are offsets from their own end, so the inner control points are (0, 0, 4) and (8
    /// - 4, 0, 8) = (4, 0, 8).
    /// </summary>
    private static readonly Vector3 StartDirection = new(0f, 0f, 4f);
    private static readonly Vector3 End = new(8f, 0f, 8f);
    private static readonly Vector3 EndDirection = new(-4f, 0f, 0f);

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(17)]
    public void PointsAreSpreadEvenlyInTFromStartToEnd(int count)
    {
        using var scene = new SplineScene();
        var liner = LineWith(count);

        BezierLine.BezierLineRenderer(liner, Start, StartDirection, End, EndDirection);

        for (var i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the last point at t = 1. Five points give t = 0, 0.25,
            // 0.5, 0.75 and 1.
            Near.Equal(Bezier.GetPoint(Start, StartDirection, End, EndDirection, (float)i / (count - 1)), liner.GetPosition(i));
        }

        Near.Equal(Start, liner.GetPosition(0));
        Near.Equal(End, liner.GetPosition(count - 1));
    }

    [Fact]
    public void LineWithoutPointsIsLeftAloneAndOnePointMarksTheStart()
    {
        using var scene = new SplineScene();
        var empty = LineWith(0);
        var single = LineWith(1);

        BezierLine.BezierLineRenderer(empty, Start, StartDirection, End, EndDirection);
        // With one point, count - 1 is zero and no step can be computed, so the start itself is
        // expected. It is shifted by one to differ from the origin.
        BezierLine.BezierLineRenderer(single, Start + Vector3.One, StartDirection, End, EndDirection);

        Assert.Equal(0, empty.PositionCount);
        Near.Equal(Start + Vector3.One, single.GetPosition(0));
    }

    [Fact]
    public void BezierLineTakesItsObjectsRendererAndRedrawsOnEveryChange()
    {
        using var scene = new SplineScene();
        var liner = LineWith(3);
        var line = liner.GameObject.AddComponent<BezierLine>();

        line.StartPoint = Start;
        line.StartDirection = StartDirection;
        line.EndDirection = EndDirection;
        line.EndPoint = End;

        Assert.Same(liner, line.liner);
        Near.Equal(End, liner.GetPosition(2));
        Near.Equal(Bezier.GetPoint(Start, StartDirection, End, EndDirection, 0.5f), liner.GetPosition(1));
        // One changed property is enough to move the drawn point; no redraw call is needed.
        line.StartPoint = -Vector3.One;
        Near.Equal(-Vector3.One, liner.GetPosition(0));
    }

    private static LineRenderer LineWith(int count)
    {
        var liner = new GameObject("Line").AddComponent<LineRenderer>();
        // Fills the line with a far-off position, so a point the drawing code skipped stands out.
        liner.SetPositions(Enumerable.Repeat(new Vector3(99f), count));
        return liner;
    }
}
