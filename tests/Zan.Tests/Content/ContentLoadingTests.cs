/*
 * Lists the JSON files of fixed content folders and loads each through Resources as the type its
 * folder stands for. Folders supplies the folder and kind rows, Strip turns a file name into a
 * resource name, and Load maps the kind to a typed load. A second theory instantiates the level
 * templates and runs frames on them. Errors are read from the log capture after the loads, so a
 * test must load first and assert on the log last. Files also feeds the road piece tests.
 */
using Engine;
using Engine.Rendering;
using Zan.Tests.Levels;

namespace Zan.Tests.Content;

/// <summary>
/// Every shipped file loads as what its folder holds, so every field, component type, object
/// reference and asset it names resolves: the reader checks them all while it reads.
/// </summary>
public sealed class ContentLoadingTests : IDisposable
{
    private readonly LevelWorld world = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        world.Dispose();
    }

    // Folder (non-recursive), what its files are, and the file name ending.
    public static TheoryData<string, string> Folders => new()
    {
        { "Game/Prefabs", "template" },
        { "Game/Roads", "template" },
        { "Game/Roads/Static", "template" },
        { "Game/Roads/Bonus_Levels", "template" },
        { "States", "template" },
        { "Game/LevelColors", "colours" },
        { "Game/Levels", "level" },
        { "Game/Symbols", "symbol" },
        { "Game/Materials", "material" },
        { "Game/Materials/Obstacles", "material" },
        { "Game/Materials/Symbols", "material" },
        { "Animations/Hero", "clip" },
        { "Animations/UI", "clip" },
        { "Animations/Key", "clip" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_file_of_a_folder_loads_as_what_the_folder_holds(string folder, string kind)
    {
        // Subfolders are left out because they have rows of their own: Game/Materials and
        // Game/Materials/Obstacles are listed separately.
        var files = Resources.List(folder, recursive: false).Where(f => f.EndsWith(".json", StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so without this a renamed or emptied folder would go
        // unnoticed.
        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.True(Load(folder + "/" + Strip(Path.GetFileName(file)), file, kind), $"{file} does not load as a {kind}"));
        Assert.Empty(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void The_encouragement_folder_holds_the_praise_list_and_its_text_template()
    {
        Assert.NotNull(Resources.Load<Encouragement>("Game/Encouragements/Encouragements_0"));
        Assert.NotNull(Resources.Load<Template>("Game/Encouragements/UIEncouragementText"));
        Assert.Empty(log.Texts(LogLevel.Error));
    }

    /// <summary>
    /// Rows are computed before the test instance that uses them exists, so the listing cannot
    /// depend on that instance's LevelWorld.
    /// </summary>
    public static TheoryData<string> LevelTemplates => new([.. Files("Game/Prefabs"), .. Files("Game/Roads"), .. Files("Game/Roads/Static"), .. Files("Game/Roads/Bonus_Levels")]);

    [Theory]
    [MemberData(nameof(LevelTemplates))]
    public void A_level_template_comes_to_life_and_runs_a_frame_without_a_complaint(string path)
    {
        var playground = new GameObject("Playground").Transform;
        var instance = Resources.Load<Template>(path)!.Instantiate(playground);
        world.Host.RunFrames(2);

        Assert.False(instance.IsDestroyed);
        Assert.Empty(log.Texts(LogLevel.Error));
        Assert.Empty(log.Texts(LogLevel.Warning));
    }

    /// <summary>
    /// Gives paths as Resources.Load takes them, folder included and ending removed:
    /// Road_30_3_20.json in Game/Roads becomes Game/Roads/Road_30_3_20.
    /// </summary>
    internal static List<string> Files(string folder) =>
        [.. Resources.List(folder, recursive: false)
            .Where(f => f.EndsWith(".json", StringComparison.Ordinal))
            .Select(f => folder + "/" + Strip(Path.GetFileName(f)))];

    /// <summary>
    /// The two material endings are tried first because GetFileNameWithoutExtension cuts only at
    /// the last dot and would leave part of a two-dot ending behind.
    /// </summary>
    private static string Strip(string file) =>
        file.EndsWith(MaterialLoader.Extension, StringComparison.Ordinal) ? file[..^MaterialLoader.Extension.Length]
        : file.EndsWith(PhysicsMaterialLoader.Extension, StringComparison.Ordinal) ? file[..^PhysicsMaterialLoader.Extension.Length]
        : Path.GetFileNameWithoutExtension(file);

    /// <summary>
    /// The guarded material case must stay above the plain one, or physics materials would be
    /// loaded as Material. An unknown kind throws, so a misspelt row in Folders fails.
    /// </summary>
    private static bool Load(string path, string file, string kind) => kind switch
    {
        "template" => Resources.Load<Template>(path) != null,
        "colours" => Resources.Load<LevelColorsConfig>(path) != null,
        "level" => Resources.Load<LevelConfig>(path) != null,
        "symbol" => Resources.Load<SymbolShape>(path) is { } symbol && symbol.Mesh.VertexCount > 0,
        "material" when file.EndsWith(PhysicsMaterialLoader.Extension, StringComparison.Ordinal) => Resources.Load<PhysicsMaterial>(path) != null,
        "material" => Resources.Load<Material>(path) != null,
        "clip" => Resources.Load<AnimationClip>(path) != null,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such kind"),
    };
}
