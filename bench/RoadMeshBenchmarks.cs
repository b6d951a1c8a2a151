using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Lumex;
using Lumex.Spline;

namespace Bench;

/// <summary>Building the road strip for a level-long spline, as a level does once per road piece.</summary>
[MemoryDiagnoser]
public class RoadMeshBenchmarks
{
    private EngineHost? host;
    private Spline spline = null!;
    private MeshRenderer holder = null!;

    /// <summary>Rows along the road: one piece's worth and a whole level's.</summary>
    [Params(10, 300)]
    public int Resolution { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = BenchRoad.CreateHost();
        spline = BenchRoad.Create();
        holder = spline.GameObject.AddComponent<MeshRenderer>();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public int CreateRoad() => MeshEx.CreateRoad(holder, spline, Resolution, 10f, "Road").Mesh!.VertexCount;
}
