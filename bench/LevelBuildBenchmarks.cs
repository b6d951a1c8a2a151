using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Audio;

namespace Bench;

/// <summary>
/// Building a level from the shipped content, as the playground does whenever the home screen
/// opens: the road sequence from the difficulty curves, then the pieces themselves — start,
/// middle pieces, end, each joining the road, their elements coloured, and their strips built
/// on the first frame — for roads of 4, 10, 30 and 60 middle pieces, so the growth with the
/// road's length shows.
/// </summary>
[MemoryDiagnoser]
public class LevelBuildBenchmarks
{
    /// <summary>A level of the campaign proper (not a bonus level), whose colours and pieces the roads use.</summary>
    private const int Level = 31;

    private EngineHost? host;
    private DirectoryInfo? data;

    /// <summary>Middle pieces of the road.</summary>
    [Params(4, 10, 30, 60)]
    public int Pieces { get; set; }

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

        // As the program's start-up does: without the component types no template reads, and
        // without the layer names every middle piece's fails and only the start and end would be timed.
        ComponentTypes.Register(typeof(Lumex.LumexModule).Assembly);
        ComponentTypes.Register(typeof(Infrastructure.InfrastructureModule).Assembly);
        ComponentTypes.Register(typeof(GameModule).Assembly);
        PhysicsLayer.Setup();
        GameRandom.Seed(5);
        PlayInfo.level.index = Level;
        PlayInfo.level.playerInitialColor = LevelCreator.ChoosePlayerColor(Level);
        PlayInfo.level.roads = Road(LevelCreator.SelectRoads(Level), Pieces);
        Check();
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

    /// <summary>The level's own road sequence repeated until it is <paramref name="length"/> pieces long.</summary>
    private static List<int> Road(List<int> sequence, int length)
    {
        if (sequence.Count == 0)
        {
            throw new InvalidOperationException($"Level {Level} has no road pieces to build a road of.");
        }

        return [.. Enumerable.Range(0, length).Select(i => sequence[i % sequence.Count])];
    }

    /// <summary>
    /// Builds the level once and fails unless it is what the benchmark says it times: every middle
    /// piece with the start and the end, each middle piece with its elements, nothing logged as an error.
    /// </summary>
    private void Check()
    {
        var errors = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Level is LogLevel.Error or LogLevel.Exception)
            {
                errors.Add(entry.Text);
            }
        }

        Log.MessageLogged += Listen;
        var playground = new GameObject("Playground");
        try
        {
            var level = LevelCreator.CreatePieces(playground.Transform);
            host!.RunFrame();
            var middle = level.Pieces.Where(p => p != level.Start && p != level.End).ToList();
            var elements = middle.Sum(p => p.GetComponentsInChildren<LevelElement>(includeInactive: true).Count);
            Console.WriteLine($"// level {Level}: {level.Pieces.Count} pieces ({middle.Count} middle), {elements} elements");
            if (errors.Count > 0)
            {
                throw new InvalidOperationException($"Building the level logged {errors.Count} errors, the first: {errors[0]}");
            }

            if (level.Start is null || level.End is null || middle.Count != Pieces)
            {
                throw new InvalidOperationException(
                    $"The level built {middle.Count} of {Pieces} middle pieces (start {level.Start is not null}, end {level.End is not null}).");
            }

            if (middle.Find(p => p.GetComponentsInChildren<LevelElement>(includeInactive: true).Count == 0) is { } bare)
            {
                throw new InvalidOperationException($"The piece '{bare.Name}' was built without its elements.");
            }

        }
        finally
        {
            Log.MessageLogged -= Listen;
            GameObject.DestroyImmediate(playground);
        }
    }
}
