/*
 * Checks how a Section samples the curve between two control points and how it answers distance
 * lookups. Some tests reach it through a spline's Create, which chooses the sample count itself;
 * others call the constructor directly, to pass a start distance and segment counts of their own.
 * Control points come from a SplineScene that lasts for one test.
 */
using System.Numerics;
using Engine;

namespace Lumex.Tests.Spline;

using Lumex.Spline;

public sealed class SectionTests
{
    [Fact]
    public void TextFormShowsDistancesAndSampleCount()
    {
        using var scene = new SplineScene();
        var spline = scene.Straight(10f);
        spline.Create();

        // The text holds start distance, end distance and sample count; the 12 comes from 10 × (40
        // / 10.1 × 0.3) = 11.88, rounded.
        Assert.Equal("00.00    10.00    12", spline.sections[0].ToString());
        Assert.Equal("1.5|<1, 2, 3>", new Section.Point(1.5f, new Vector3(1f, 2f, 3f), Vector3.UnitZ, Vector3.UnitY).ToString());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void SectionWithoutSegmentsStillJoinsItsEnds(int segments)
    {
        using var scene = new SplineScene();
        var spline = scene.Straight(10f);
        var points = spline.GetComponentsInChildren<SplinePoint>();

        var section = new Section(2f, points[0], points[1], segments, 0.5f);

        // With no usable segment count the two end samples remain, at distances 2 and 2 + 10 = 12,
        // so a lookup at 7 lands halfway, at z = 5.
        Assert.Equal(2, section.points.Count);
        Near.Equal(12f, section.endDistance);
        Near.Equal(new Vector3(0f, 0f, 5f), section.GetLocalPoint(7f).position);
    }

    [Fact]
    public void CoincidentPointsGiveAZeroLengthSectionWithFiniteLookups()
    {
        using var scene = new SplineScene();
        var spline = scene.Build((Vector3.One, 0f), (Vector3.One, 90f));

        spline.Create();

        // Both points share one position, so a division by the section's length would surface
        // below as NaN or infinity.
        Assert.Equal(0f, spline.Length);
        foreach (var distance in new[] { -1f, 0f, 1f })
        {
            var point = spline.GetPoint(distance);
            Near.Equal(Vector3.One, point.position);
            Assert.True(float.IsFinite(point.forward.X) && float.IsFinite(point.upward.Y), $"{point.forward} {point.upward}");
        }
    }

    [Fact]
    public void SectionIsBuiltInItsStartPointsParentSpace()
    {
        using var scene = new SplineScene();
        var parent = new GameObject("Road");
        parent.Transform.Position = new Vector3(0f, 0f, 100f);
        var a = SplineScene.AddPoint(parent.Transform, Vector3.Zero, Quaternion.Identity);
        var b = SplineScene.AddPoint(parent.Transform, new Vector3(0f, 0f, 10f), Quaternion.Identity);

        var section = new Section(0f, a, b, 4, 0.25f);

        // The parent stands at z = 100, yet the samples run from 0 to 10, which shows that world
        // positions are not used.
        Near.Equal(Vector3.Zero, section.points[0].position);
        Near.Equal(new Vector3(0f, 0f, 10f), section.points[^1].position);
        Near.Equal(10f, section.Length);
    }
}
