using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Lumex.Spline;

namespace Bench;

/// <summary>
/// Looking a place up on a level's road of separate pieces, as the runner, camera and level
/// elements do every frame: first the piece, then the place on its spline.
/// </summary>
[MemoryDiagnoser]
public class RoadLookupBenchmarks
{
    private const int Lookups = 1024;

    private EngineHost? host;
    private float[] distances = [];

    [GlobalSetup]
    public void Setup()
    {
        host = BenchRoad.CreateHost();
        for (var i = 0; i < BenchRoad.Sections; i++)
        {
            Piece(i);
        }

        var random = new Random(7);
        distances = new float[Lookups];
        for (var i = 0; i < Lookups; i++)
        {
            distances[i] = ((float)random.NextDouble() * (Road.TotalLength + 4f)) - 2f;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark(OperationsPerInvoke = Lookups)]
    public float GetPoint()
    {
        var sum = 0f;
        foreach (var d in distances)
        {
            sum += Road.GetPoint(d).position.X;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Lookups)]
    public float GetWidth()
    {
        var sum = 0f;
        foreach (var d in distances)
        {
            sum += Road.GetWidth(d);
        }

        return sum;
    }

    /// <summary>A piece 20 to 40 long bending left or right, with the odd climb, joined onto the road.</summary>
    private static void Piece(int i)
    {
        var root = new GameObject($"Piece {i}");
        var spline = new GameObject("Spline", root.Transform).AddComponent<Spline>();
        var length = 20f + (i * 7 % 21);
        var yaw = i % 2 == 0 ? 35f : -35f;
        var end = Vector3.Transform(new Vector3(0f, i % 5 == 2 ? 3f : 0f, length), Rotations.FromEuler(0f, yaw * 0.5f, 0f));
        foreach (var (position, turn) in new[] { (Vector3.Zero, 0f), (end, yaw) })
        {
            var point = new GameObject("Point", spline.Transform).AddComponent<SplinePoint>();
            point.Transform.LocalPosition = position;
            point.Transform.LocalRotation = Rotations.FromEuler(0f, turn, 0f);
        }

        root.AddComponent<Road>().width = 6f + (i % 3);
    }
}
