/*
 * Times three ways of finding a point by distance on one spline, with the linear scan of
 * NaiveLookup as the baseline. Setup creates the host, then the spline, then the distances drawn
 * for that spline; the three benchmarks only read this shared state.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Lumex.Spline;

namespace Bench;

/// <summary>Looking a place on a level-long road up by distance, as the runner, camera and elements do every frame.</summary>
[MemoryDiagnoser]
public class SplineLookupBenchmarks
{
    private const int Lookups = 1024;

    private EngineHost? host;
    private Spline spline = null!;
    private float[] distances = [];

    [GlobalSetup]
    public void Setup()
    {
        host = BenchRoad.CreateHost();
        spline = BenchRoad.Create();
        distances = BenchRoad.Distances(spline, Lookups);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>
    /// BenchmarkDotNet divides the measured time by OperationsPerInvoke, so the loop must make that
    /// many lookups for the result to be per lookup.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Lookups)]
    public float NaiveScan()
    {
        var sum = 0f;
        foreach (var d in distances)
        {
            sum += NaiveLookup.GetPoint(spline, d).position.X;
        }

        // Returning the sum keeps the JIT from dropping the lookups as unused work.
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Lookups)]
    public float GetPoint()
    {
        var sum = 0f;
        foreach (var d in distances)
        {
            sum += spline.GetPoint(d).position.X;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Lookups)]
    public float GetLocalPoint()
    {
        var sum = 0f;
        foreach (var d in distances)
        {
            sum += spline.GetLocalPoint(d).position.X;
        }

        return sum;
    }
}
