/*
 * Builds splines from control points and compares the resulting samples with curves worked out
 * independently through Bezier.GetPoint. The tests set up points and settings first and then call
 * Create, because the sections reflect the state at that call. They cover how sample counts and
 * tangent lengths are chosen, how sections join, which way samples face, and what happens with too
 * few points, nested points and rebuilds. AssertSamplesFollow holds the shared curve comparison.
 */
using System.Numerics;
using Engine;

namespace Lumex.Tests.Spline;

using Lumex.Spline;

public sealed class SplineBuildTests
{
    /// <summary>Second point's placement (the first sits at the origin facing +z), then the expected sample count and tangent factor.</summary>
    public static TheoryData<Vector3, float, int, float> AutoPairs => new()
    {
        // Same direction, 10 apart: 10 × (40 / 10.1 × 0.3) = 11.88.
        { new Vector3(0f, 0f, 10f), 0f, 12, 0.25f },

        // Turned to face back toward the first: the same product × 1.75 = 20.79.
        { new Vector3(0f, 0f, 10f), 180f, 21, 0.75f },

        // A half turn beside it has the same distance and the same turn.
        { new Vector3(10f, 0f, 0f), 180f, 21, 0.75f },

        // A right angle: l = 0.5, √200 apart, 13.15 × 1.375 = 18.08.
        { new Vector3(10f, 0f, 10f), 90f, 18, 0.5f },

        // A long straight: 100 × (130 / 100.1 × 0.3) = 38.96.
        { new Vector3(0f, 0f, 100f), 0f, 39, 0.25f },
    };

    [Theory]
    [MemberData(nameof(AutoPairs))]
    public void AutoModeDerivesSamplesAndTangentsFromDistanceAndTurn(Vector3 end, float endYaw, int samples, float power)
    {
        using var scene = new SplineScene();
        var spline = scene.Build((Vector3.Zero, 0f), (end, endYaw));

        spline.Create();

        // Two control points span one section, so the expected count belongs to the whole spline.
        var section = Assert.Single(spline.sections);
        Assert.Equal(samples, section.points.Count);
        // The factors in the table fit 0.25 + 0.5 × l, where l is the turn divided by 180 degrees:
        // 0 gives 0.25, 90 gives 0.5 and 180 gives 0.75.
        AssertSamplesFollow(section, Vector3.Zero, Vector3.UnitZ, end, Rotations.FromEuler(0f, endYaw, 0f), power);
    }

    [Theory]
    [InlineData(10, 0.5f)]
    [InlineData(4, 0.1f)]
    [InlineData(2, 1f)]
    public void ManualModeUsesTheSplinesOwnPartsAndPower(int parts, float power)
    {
        using var scene = new SplineScene();
        var spline = scene.UTurn();
        // In auto mode this same U-turn gets 21 samples and a factor of 0.75, so no row can pass
        // unless the spline's own numbers are used. They must be set before Create reads them.
        spline.auto = false;
        spline.parts = parts;
        spline.power = power;

        spline.Create();

        var section = Assert.Single(spline.sections);
        Assert.Equal(parts, section.points.Count);
        // With 2 parts the samples sit at t = 0 and t = 1, where the tangents have no effect; the
        // rows with 4 and 10 parts are the ones that test power.
        AssertSamplesFollow(section, Vector3.Zero, Vector3.UnitZ, new Vector3(10f, 0f, 0f), Rotations.FromEuler(0f, 180f, 0f), power);
    }

    [Fact]
    public void PointWithoutAutoPowerUsesItsOwnTangentLength()
    {
        using var scene = new SplineScene();
        var spline = scene.UTurn();
        var points = spline.GetComponentsInChildren<SplinePoint>();
        // Without autoPower a point's power is a length in units and no longer a factor of the
        // chord. The automatic value here would be 10 × 0.75 = 7.5 at both ends, so 3 and 6 also
        // show that each end uses its own.
        points[0].autoPower = false;
        points[0].power = 3f;
        points[1].autoPower = false;
        points[1].power = 6f;

        spline.Create();

        // Control points p0 + f0 × 3 and p3 − f3 × 6, whatever the chord.
        var section = spline.sections[0];
        var p3 = new Vector3(10f, 0f, 0f);
        for (var i = 0; i < section.points.Count; i++)
        {
            var t = (float)i / (section.points.Count - 1);
            // The second point faces -z, so subtracting f3 × 6 becomes adding 6 along +z.
            Near.Equal(Bezier.GetPoint(t, Vector3.Zero, new Vector3(0f, 0f, 3f), p3 + new Vector3(0f, 0f, 6f), p3), section.points[i].position);
        }
    }

    [Fact]
    public void SectionsChainEndToEndAndTheirLengthsAddUp()
    {
        using var scene = new SplineScene();
        // Six sections need seven control points, and inner points are shared by the sections on
        // either side.
        var spline = scene.Winding(6);

        spline.Create();

        Assert.Equal(6, spline.sections.Count);
        Near.Equal(0f, spline.sections[0].startDistance);
        var sum = 0f;
        for (var i = 0; i < spline.sections.Count; i++)
        {
            var section = spline.sections[i];
            // Each section must start at the summed length of those before it. The looser
            // tolerance leaves room for float rounding that builds up along the sum.
            Near.Equal(sum, section.startDistance, 1e-3f);
            Near.Equal(section.startDistance, section.points[0].distance);
            Near.Equal(section.endDistance, section.points[^1].distance);
            Near.Equal(section.endDistance - section.startDistance, section.Length);
            for (var k = 1; k < section.points.Count; k++)
            {
                // Distances are running sums of straight steps between neighbouring samples, so
                // they measure the sampled polyline and not the exact curve.
                var step = Vector3.Distance(section.points[k - 1].position, section.points[k].position);
                Near.Equal(section.points[k - 1].distance + step, section.points[k].distance, 1e-3f);
            }

            sum += section.Length;
        }

        Near.Equal(sum, spline.Length, 1e-3f);
        // Neighbouring points lie 20 apart in z and 6 in x, a chord of √436 ≈ 20.9, so six
        // sections reach about 125 even before bending.
        Assert.True(spline.Length > 120f, $"six 20-long sections with bends are longer than 120, got {spline.Length}");
    }

    [Fact]
    public void EndSamplesSitOnTheControlPointsFacingTheirWay()
    {
        using var scene = new SplineScene();
        var spline = scene.UTurn();

        spline.Create();

        var points = spline.sections[0].points;
        // The end samples take position and facing from the control points themselves, so
        // neighbouring sections agree on the direction where they meet.
        Near.Equal(Vector3.Zero, points[0].position);
        Near.Equal(Vector3.UnitZ, points[0].forward);
        Near.Equal(new Vector3(10f, 0f, 0f), points[^1].position);
        Near.Equal(-Vector3.UnitZ, points[^1].forward);
        Assert.All(points, p => Near.Equal(1f, p.forward.Length()));
        // Both points are only yawed, so their up vectors are +y and interpolating between them
        // must not add any roll.
        Assert.All(points, p => Near.Equal(Vector3.UnitY, p.upward));

        // Inner samples head from the previous sample to this one.
        for (var i = 1; i < points.Count - 1; i++)
        {
            // An inner forward is the direction of the step just taken. The loop leaves out both
            // ends, whose facing comes from the control points.
            Near.Equal(Vector3.Normalize(points[i].position - points[i - 1].position), points[i].forward);
        }
    }

    [Fact]
    public void UpwardTurnsSmoothlyBetweenRolledPoints()
    {
        using var scene = new SplineScene();
        var spline = scene.Straight(10f);
        var end = spline.GetComponentsInChildren<SplinePoint>()[1];
        // A roll about the point's own z axis leaves its forward unchanged, so the curve stays
        // straight and only the up vector varies.
        end.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
        // Reading the rolled up vector from the transform keeps the expectation independent of the
        // sign convention for roll.
        var u3 = end.Transform.Up;

        spline.Create();

        var middle = spline.GetLocalPoint(spline.Length / 2f);
        // Blending two perpendicular unit vectors linearly gives a length of about 0.707 halfway,
        // so this fails if the result is not brought back to unit length.
        Near.Equal(1f, middle.upward.Length());
        // Halfway through a 90 degree roll the up vector is 45 degrees from both ends, so both dot
        // products are cos 45° ≈ 0.707.
        Near.Equal(MathF.Cos(MathF.PI / 4f), Vector3.Dot(middle.upward, Vector3.UnitY), 1e-3f);
        Near.Equal(MathF.Cos(MathF.PI / 4f), Vector3.Dot(middle.upward, u3), 1e-3f);
        Near.Equal(u3, spline.sections[0].points[^1].upward);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void FewerThanTwoPointsGiveNoSectionsAndOnlyZeroPoints(int pointCount)
    {
        using var scene = new SplineScene();
        // The point, the spline and the start distance all get non-zero values, so any of them
        // leaking into a lookup would differ from the default result.
        var spline = scene.Build([.. Enumerable.Range(0, pointCount).Select(i => (new Vector3(3f, 1f, 2f), 30f))]);
        spline.Transform.Position = new Vector3(50f, 0f, 0f);
        spline.StartDistance = 5f;

        spline.Create();

        Assert.Empty(spline.sections);
        Assert.Equal(0f, spline.Length);
        foreach (var distance in new[] { -1f, 0f, 5f, 100f })
        {
            // The comparison is exact and covers the whole struct: even the requested distance is
            // not carried into the result, and GetPoint does not add the spline's position.
            Assert.Equal(default, spline.GetLocalPoint(distance));
            Assert.Equal(default, spline.GetPoint(distance));
        }
    }

    [Fact]
    public void PointsAreTakenInHierarchyOrderInTheSplinesOwnSpace()
    {
        using var scene = new SplineScene();
        // Assembled by hand because Build puts its points directly under the spline, while this
        // test needs one nested in a group.
        var spline = new GameObject("Spline").AddComponent<Spline>();
        spline.Transform.Position = new Vector3(100f, 5f, 0f);
        spline.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        SplineScene.AddPoint(spline.Transform, Vector3.Zero, Quaternion.Identity);
        var group = new GameObject("Group", spline.Transform);
        group.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        // The group's quarter turn maps its +z onto the spline's +x, and the -90 yaw of the point
        // below cancels that turn.
        group.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        SplineScene.AddPoint(group.Transform, new Vector3(0f, 0f, 10f), Rotations.FromEuler(0f, -90f, 0f));
        // A walk level by level would reach this point before the grouped one. The sections
        // asserted below run first, grouped, last, so the order is depth first.
        SplineScene.AddPoint(spline.Transform, new Vector3(0f, 0f, 40f), Quaternion.Identity);

        spline.Create();

        // The grouped point sits 10 to the right of its group, at (10, 0, 10) in the spline's space, facing +z.
        Assert.Equal(2, spline.sections.Count);
        Near.Equal(new Vector3(10f, 0f, 10f), spline.sections[0].points[^1].position);
        Near.Equal(Vector3.UnitZ, spline.sections[0].points[^1].forward);
        Near.Equal(new Vector3(10f, 0f, 10f), spline.sections[1].points[0].position);
        Near.Equal(new Vector3(0f, 0f, 40f), spline.sections[1].points[^1].position);
    }

    [Fact]
    public void RebuildingReplacesTheSectionsAndFollowsMovedPoints()
    {
        using var scene = new SplineScene();
        var spline = scene.Straight(10f);
        // This first build leaves a 10-long section behind, which the second Create must replace
        // and not extend.
        spline.Create();
        var end = spline.GetComponentsInChildren<SplinePoint>()[1];
        end.Transform.LocalPosition = new Vector3(0f, 0f, 20f);

        spline.Create();

        var section = Assert.Single(spline.sections);
        // The count is derived again from the new distance: 20 × (50 / 20.1 × 0.3) = 14.93,
        // rounded to 15.
        Assert.Equal(15, section.points.Count);
        Near.Equal(20f, spline.Length, 1e-3f);
    }

    [Fact]
    public void SplineIsBuiltBeforeItsFirstFrame()
    {
        using var scene = new SplineScene();
        var spline = scene.Straight(10f);
        // Reading Length does not trigger a build, so the frame below has to do it without a call
        // to Create.
        Assert.Equal(0f, spline.Length);

        scene.Host.RunFrame();

        Assert.Single(spline.sections);
        Near.Equal(10f, spline.Length, 1e-3f);
    }

    /// <summary>
    /// Compares a section with the cubic from p0 to p3 whose inner control points lie chord × power
    /// along f0 and against the end's facing. Sample i is expected at t = i / (count - 1), evenly
    /// spaced in the curve parameter and not in distance. The section needs at least two samples,
    /// since a single one would make t 0 / 0.
    /// </summary>
    private static void AssertSamplesFollow(Section section, Vector3 p0, Vector3 f0, Vector3 p3, Quaternion endRotation, float power)
    {
        var f3 = Vector3.Transform(Vector3.UnitZ, endRotation);
        var tangent = Vector3.Distance(p0, p3) * power;
        var n = section.points.Count - 1;
        for (var i = 0; i <= n; i++)
        {
            var t = (float)i / n;
            Near.Equal(Bezier.GetPoint(t, p0, p0 + (f0 * tangent), p3 - (f3 * tangent), p3), section.points[i].position, 1e-3f);
        }
    }
}
