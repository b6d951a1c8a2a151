/*
 * Checks lookups by distance on built splines, where GetLocalPoint takes a distance from the
 * spline's start and GetPoint takes a road distance that includes StartDistance and returns a
 * world placement. Expected values come from the section samples themselves or from simple
 * straight layouts. The tests cover clamping past the ends, interpolation between samples, section
 * boundaries, building on first use and allocation.
 */
using System.Numerics;
using Engine;

namespace Lumex.Tests.Spline;

using Lumex.Spline;

public sealed class SplineLookupTests
{
    [Theory]
    [InlineData(-0.001f, false)]
    [InlineData(-5f, false)]
    [InlineData(float.NegativeInfinity, false)]
    [InlineData(0.001f, true)]
    [InlineData(5f, true)]
    [InlineData(1000f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void DistancesOutsideTheSplineClampToItsEnds(float beyond, bool pastEnd)
    {
        using var scene = new SplineScene();
        var spline = scene.Winding(4);
        spline.Create();
        // The expected result is the outermost sample on the side that the distance overshoots.
        var end = pastEnd ? spline.sections[^1].points[^1] : spline.sections[0].points[0];
        var distance = pastEnd ? spline.Length + beyond : beyond;

        var point = spline.GetLocalPoint(distance);

        Near.Equal(end.position, point.position);
        Near.Equal(end.forward, point.forward);
        Near.Equal(end.upward, point.upward);
        // Only the placement is clamped: the returned distance is the one asked for, even when
        // infinite.
        Assert.Equal(distance, point.distance);
    }

    [Fact]
    public void LookupAtASampleGivesThatSampleAndBetweenTwoInterpolates()
    {
        using var scene = new SplineScene();
        var spline = scene.Winding(3);
        spline.Create();

        foreach (var section in spline.sections)
        {
            // The loop stops one short so that k + 1 stays valid. A section's last sample is not
            // looked up here, though in all but the final section it coincides with the next
            // section's first.
            for (var k = 0; k + 1 < section.points.Count; k++)
            {
                var a = section.points[k];
                var b = section.points[k + 1];
                Near.Equal(a.position, spline.GetLocalPoint(a.distance).position);
                Near.Equal(a.forward, spline.GetLocalPoint(a.distance).forward);

                // A quarter of the way between two samples, so swapped interpolation weights would
                // fail, which a midpoint would not reveal.
                var between = spline.GetLocalPoint(a.distance + ((b.distance - a.distance) * 0.25f));
                Near.Equal(Vector3.Lerp(a.position, b.position, 0.25f), between.position);
                Near.Equal(1f, between.forward.Length());
                // A larger dot product means a smaller angle, so the blended direction may turn no
                // further from a than b does. The small allowance absorbs rounding.
                Assert.True(Vector3.Dot(between.forward, a.forward) >= Vector3.Dot(b.forward, a.forward) - 1e-5f);
            }
        }
    }

    [Fact]
    public void LookupsAcrossSectionBoundariesAreContinuous()
    {
        using var scene = new SplineScene();
        var spline = scene.Winding(5);
        spline.Create();

        for (var i = 1; i < spline.sections.Count; i++)
        {
            var boundary = spline.sections[i].startDistance;
            var before = spline.GetLocalPoint(boundary - 0.01f);
            var after = spline.GetLocalPoint(boundary + 0.01f);
            Near.Equal(spline.sections[i].points[0].position, spline.GetLocalPoint(boundary).position);
            // The two lookups are 0.02 apart along the road, and a straight line between them
            // can't be longer. The limit of 0.021 leaves room for rounding, while a wrongly chosen
            // section would exceed it.
            Assert.True(Vector3.Distance(before.position, after.position) < 0.021f, $"jump at section {i}");
        }
    }

    [Fact]
    public void WorldLookupTakesRoadDistanceAndTheSplinesPlacement()
    {
        using var scene = new SplineScene();
        var spline = scene.Straight(10f);
        spline.Transform.Position = new Vector3(100f, 2f, 0f);
        spline.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        spline.StartDistance = 50f;
        spline.Create();

        // Road distance 55 less the start at 50 is 5 along the spline, which the turn and offset
        // place at x = 105.
        var point = spline.GetPoint(55f);

        // The spline's +z is the world's +x after a quarter turn to the right.
        Assert.Equal(55f, point.distance);
        Near.Equal(new Vector3(105f, 2f, 0f), point.position);
        Near.Equal(Vector3.UnitX, point.forward);
        Near.Equal(Vector3.UnitY, point.upward);
        // The road runs from 50 to 60, so 40 and 70 clamp to its two ends.
        Near.Equal(new Vector3(100f, 2f, 0f), spline.GetPoint(40f).position);
        Near.Equal(new Vector3(110f, 2f, 0f), spline.GetPoint(70f).position);
    }

    [Fact]
    public void LookupBuildsAnUnbuiltSpline()
    {
        using var scene = new SplineScene();
        var spline = scene.Straight(10f);

        // Create has not been called, so the lookup has to build the sections before it can
        // answer.
        var point = spline.GetLocalPoint(4f);

        Near.Equal(new Vector3(0f, 0f, 4f), point.position);
        Assert.Single(spline.sections);
    }

    [Fact]
    public void LookupsAllocateNothing()
    {
        using var scene = new SplineScene();
        var spline = scene.Winding(30);
        spline.StartDistance = 10f;
        spline.Create();
        // The road begins at 10, so 1000 steps over Length + 20 take the world lookups from 10
        // before the start to nearly 10 past the end, reaching both clamped branches.
        var step = (spline.Length + 20f) / 1000f;
        // This warm-up pass gets one-time costs of the first run out of the way before the
        // measurement.
        var sum = Lookups(spline, step);

        // The counter covers this thread alone, so work on other threads does not disturb the
        // exact comparison below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        sum += Lookups(spline, step);
        var after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(before, after);
        Assert.True(float.IsFinite(sum));
    }

    /// <summary>
    /// Adds up one component of each result, so the lookups have a visible use and the caller can
    /// check that the values are finite.
    /// </summary>
    private static float Lookups(Spline spline, float step)
    {
        var sum = 0f;
        for (var i = 0; i < 1000; i++)
        {
            sum += spline.GetPoint(i * step).position.X + spline.GetLocalPoint(i * step).upward.Y;
        }

        return sum;
    }
}
