using System.Globalization;
using Engine;
using Engine.Audio;
using Lumex;

namespace Zan.Tests.Levels;

/// <summary>
/// A fresh installation with a headless engine run for level construction: the shipped content
/// by default, or a content folder of the test's own (<see cref="UseOwnContent"/>) written file
/// by file and indexed as the build would. The catalogue, the tuning, the resource index, the
/// road and the level record are forgotten before and after, and the shared generator is seeded.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    private readonly ConfigEnvironment env = new(Forget);

    public LevelWorld(int seed = 1)
    {
        Road.Forget();
        MaterialLoader.Register();
        PhysicsMaterialLoader.Register();
        AudioClipLoader.Register();
        Host = new EngineHost(new HostOptions { FixedFrameTime = 1.0 / 60, RandomSeed = seed });

        // A new host forgets layer names, and the shipped elements' templates name the game's layers.
        PhysicsLayer.Setup();
        PlayInfo.Reset();
        PlayInfo.level.index = 1;
    }

    public EngineHost Host { get; }

    public string ContentPath => Path.Combine(env.Root, "content");

    /// <summary>
    /// Starts a content folder of the test's own holding the shipped Core asset, a resource index
    /// that lists every file and empty tuning and catalogue assets; <see cref="Publish"/> serves it.
    /// </summary>
    public void UseOwnContent()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        Directory.CreateDirectory(Path.Combine(ContentPath, "Configs"));
        File.Copy(Path.Combine(shipped, "Configs", "Core.json"), Path.Combine(ContentPath, "Configs", "Core.json"), overwrite: true);
        Write("Configs/ResourceFiles.json", """{ "justFilesWithId": false }""");
        Write("Configs/GameConfig.json", "{}");
        Write("Configs/Factory.json", "{}");
        Publish();
    }

    /// <summary>Writes a content file, path relative to the content folder with its extension.</summary>
    public void Write(string path, string text)
    {
        var file = Path.Combine(ContentPath, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>A straight road piece 10 long called <paramref name="name"/>, with the given element nodes.</summary>
    public void RoadTemplate(string folder, string name, params string[] children)
    {
        var nodes = string.Join(",\n", [SplineNode, .. children]);
        Write($"{folder}{name}.json", $$"""
            {
              "name": "{{name}}",
              "components": [ { "type": "Road", "spline": { "ref": "Spline" }, "width": 6 } ],
              "children": [ {{nodes}} ]
            }
            """);
    }

    /// <summary>Road templates of "Game/Roads/" by name.</summary>
    public void Roads(params string[] names)
    {
        foreach (var name in names)
        {
            RoadTemplate(Factory.Roads.Folder, name);
        }
    }

    /// <summary>A colour asset for <paramref name="color"/>, numbered <paramref name="id"/>, with a material of its own.</summary>
    public void ColorAsset(int id, ElementsColor color, int from = 0, int to = -1)
    {
        var hex = "#" + ((int)color * 0x151515).ToString("X6", CultureInfo.InvariantCulture);
        Write($"Game/Materials/Test/{color}.material.json", $$"""{ "color": "{{hex}}" }""");
        Write($"{Factory.LevelColors.Folder}Color_{id}_{color}.json", $$"""
            {
              "elementsColor": "{{color}}",
              "obstacle": { "asset": "Game/Materials/Test/{{color}}" },
              "colorSwitcherColor": "{{hex}}",
              "activeLevels": { "x": {{from}}, "y": {{to}} }
            }
            """);
    }

    /// <summary>Colour assets for both roles and the given concrete colours, active in every level.</summary>
    public void Colors(params ElementsColor[] colors)
    {
        ColorAsset(0, ElementsColor.SameColor);
        ColorAsset(1, ElementsColor.OppositeColor);
        foreach (var color in colors)
        {
            ColorAsset((int)color, color);
        }
    }

    /// <summary>A hand-made level numbered <paramref name="id"/>.</summary>
    public void LevelFile(int id, params int[] roads) =>
        Write($"{Factory.Levels.Folder}Level_{id}.json", $$"""{ "roads": [{{string.Join(", ", roads)}}] }""");

    /// <summary>
    /// Serves the content folder as it is now, as a new build would: a fresh index, the resource
    /// cache and the resource index read again. The catalogue keeps what it has cached.
    /// </summary>
    public void Publish()
    {
        var files = Directory.EnumerateFiles(ContentPath, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ContentPath, f).Replace('\\', '/'))
            .Where(f => !f.EndsWith(".index", StringComparison.Ordinal));
        File.WriteAllLines(Path.Combine(ContentPath, ".index"), files);
        Resources.Root = ContentPath;
        ResourceFiles.Forget();
    }

    /// <summary>Forgets the catalogue's cached lists and its asset too, as a new process would.</summary>
    public static void ForgetCatalogue() => Factory.Reset();

    public void Dispose()
    {
        Host.Dispose();
        Road.Forget();
        PlayInfo.Reset();
        env.Dispose();
    }

    private static void Forget()
    {
        Factory.Reset();
        ResourceFiles.Forget();
        GameConfig.Reset();
        Infrastructure.Config.Reset();
        Core.Forget();
    }

    private const string SplineNode = """
        {
          "name": "Spline",
          "components": [ { "type": "Spline" } ],
          "children": [
            { "name": "P0", "position": [0, 0, 0], "components": [{ "type": "SplinePoint" }] },
            { "name": "P1", "position": [0, 0, 10], "components": [{ "type": "SplinePoint" }] }
          ]
        }
        """;
}
