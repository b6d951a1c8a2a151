using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Audio;

namespace Bench;

/// <summary>
/// Building a level from the shipped content, as the playground does whenever the home screen
/// opens: the road sequence from the difficulty curves, then the pieces themselves — start,
/// middle pieces, end, each joining the road, their elements coloured, and their strips built
/// on the first frame.
/// </summary>
[MemoryDiagnoser]
public class LevelBuildBenchmarks
{
    private EngineHost? host;
    private DirectoryInfo? data;

    /// <summary>An early level of four pieces and a later one of ten.</summary>
    [Params(3, 30)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        data = Directory.CreateTempSubdirectory("stackdash-bench-");
        Application.Initialize(data.FullName, Path.Combine(data.FullName, "cache"));
        Settings.Open(Path.Combine(data.FullName, SettingsStore.FileName));
        MaterialLoader.Register();
        PhysicsMaterialLoader.Register();
        AudioClipLoader.Register();
        host = BenchRoad.CreateHost();
        GameRandom.Seed(5);
        PlayInfo.level.index = Level;
        PlayInfo.level.playerInitalColor = LevelCreator.ChoosePlayerColor(Level);
        PlayInfo.level.roads = LevelCreator.SelectRoads(Level);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        Settings.Reset();
        Application.Reset();
        data?.Delete(recursive: true);
    }

    [Benchmark]
    public int SelectRoads() => LevelCreator.SelectRoads(Level).Count;

    [Benchmark]
    public int CreatePieces()
    {
        var playground = new GameObject("Playground");
        var count = LevelCreator.CreatePieces(playground.Transform).Pieces.Count;
        host!.RunFrame();
        GameObject.DestroyImmediate(playground);
        return count;
    }
}
