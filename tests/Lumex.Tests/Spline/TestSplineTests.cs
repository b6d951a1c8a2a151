/*
 * Runs engine frames to check that a TestSpline component moves its object to the placement
 * GetPoint gives for its distance, and leaves the object alone when it has no spline.
 */
using System.Numerics;
using Engine;

namespace Lumex.Tests.Spline;

using Lumex.Spline;

public sealed class TestSplineTests
{
    [Fact]
    public void RiderSitsOnTheRoadFacingAlongItEveryFrame()
    {
        using var scene = new SplineScene();
        var spline = scene.UTurn();
        // The lift separates world from local placement: a rider placed by local coordinates would
        // sit 3 too low.
        spline.Transform.Position = new Vector3(0f, 3f, 0f);
        var rider = new GameObject("Rider").AddComponent<TestSpline>();
        rider.spline = spline;
        rider.distance = 6f;

        scene.Host.RunFrame();
        var point = spline.GetPoint(6f);
        Near.Equal(point.position, rider.Transform.Position);
        Near.Equal(point.forward, rider.Transform.Forward);
        Near.Equal(point.upward, rider.Transform.Up);

        // Changing the distance between frames shows that the placement is worked out again and
        // not kept from the first frame.
        rider.distance = 12f;
        scene.Host.RunFrame();
        Near.Equal(spline.GetPoint(12f).position, rider.Transform.Position);
    }

    [Fact]
    public void RiderWithoutSplineStaysPut()
    {
        using var scene = new SplineScene();
        var rider = new GameObject("Rider").AddComponent<TestSpline>();
        rider.Transform.Position = new Vector3(1f, 2f, 3f);

        scene.Host.RunFrame();

        Near.Equal(new Vector3(1f, 2f, 3f), rider.Transform.Position);
    }
}
