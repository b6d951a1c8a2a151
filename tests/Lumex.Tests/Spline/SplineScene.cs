using System.Numerics;
using Engine;

namespace Lumex.Tests.Spline;

using Lumex.Spline;

/// <summary>A headless engine run with helpers that lay out splines from control-point objects.</summary>
internal sealed class SplineScene : IDisposable
{
    public SplineScene() =>
        Host = new EngineHost(new HostOptions { FixedFrameTime = 1.0 / 60 });

    public EngineHost Host { get; }

    /// <summary>A spline object with one control point per (position, yaw in degrees), not yet built.</summary>
    public Spline Build(params (Vector3 Position, float Yaw)[] points)
    {
        var spline = new GameObject("Spline").AddComponent<Spline>();
        foreach (var (position, yaw) in points)
        {
            AddPoint(spline.Transform, position, Rotations.FromEuler(0f, yaw, 0f));
        }

        return spline;
    }

    /// <summary>A control point under <paramref name="parent"/> at a local placement.</summary>
    public static SplinePoint AddPoint(Transform parent, Vector3 localPosition, Quaternion localRotation)
    {
        var point = new GameObject("Point", parent).AddComponent<SplinePoint>();
        point.Transform.LocalPosition = localPosition;
        point.Transform.LocalRotation = localRotation;
        return point;
    }

    /// <summary>Straight along +z from 0 to <paramref name="length"/> in one section.</summary>
    public Spline Straight(float length) => Build((Vector3.Zero, 0f), (new Vector3(0f, 0f, length), 0f));

    /// <summary>A half turn to the right and back: leaves along +z, arrives 10 to the right heading -z.</summary>
    public Spline UTurn() => Build((Vector3.Zero, 0f), (new Vector3(10f, 0f, 0f), 180f));

    /// <summary>A road of <paramref name="sections"/> sections, like a level of that many road pieces: gentle alternating bends.</summary>
    public Spline Winding(int sections)
    {
        var points = new (Vector3, float)[sections + 1];
        for (var i = 0; i <= sections; i++)
        {
            points[i] = (new Vector3(i % 2 == 0 ? 0f : 6f, 0f, i * 20f), i % 2 == 0 ? 15f : -15f);
        }

        return Build(points);
    }

    public void Dispose() => Host.Dispose();
}
