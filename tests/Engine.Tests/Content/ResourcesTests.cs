/*
 * Checks how Resources finds, lists, loads and caches content, with the fixtures folder as its
 * root. Paths given to Load have no extension, while listed paths keep theirs. The scope made for
 * each test resets the log, captures new entries and points the root at the fixtures; disposing it
 * sets the root back to the program's content folder, so one test's entries do not reach the next.
 */
using Engine.Tests.Content.Parts;

namespace Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly ContentScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void A_missing_resource_is_a_warning_naming_the_path_and_null()
    {
        Assert.Null(Resources.Load<Template>("Prefabs/Nowhere"));

        // Single fails on a second warning as well as on none.
        var warning = Assert.Single(scope.Lines(LogLevel.Warning));
        Assert.Contains("'Prefabs/Nowhere'", warning, StringComparison.Ordinal);
        Assert.False(Resources.Exists("Prefabs/Nowhere"));
        Assert.True(Resources.Exists("Prefabs/Gem"));
    }

    [Fact]
    public void The_build_indexes_the_content_files_next_to_the_program()
    {
        // A fixture added to or removed from the folder has to be reflected here, in the order
        // List returns.
        Assert.Equal(
            [
                "Broken/Ambiguous.json", "Broken/BadMethod.json", "Broken/BadRef.json", "Broken/BadValue.json", "Broken/Loop.json", "Broken/UnknownField.json", "Broken/UnknownType.json",
                "Configs/Tuning.json",
                "Prefabs/Gem.json", "Prefabs/Rig.json", "Prefabs/Spawner.json", "Prefabs/Watch.json",
                "Scenes/First.json", "Scenes/Second.json",
                "Texts/Hello.txt", "Texts/Later.txt",
            ],
            Resources.List(string.Empty));
        Assert.Equal(["Prefabs/Gem.json", "Prefabs/Rig.json", "Prefabs/Spawner.json", "Prefabs/Watch.json"], Resources.List("Prefabs", recursive: false));

        // The engine's own content folder is copied, index included, into every program that uses it.
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", ".index")));
    }

    [Fact]
    public void A_data_asset_gets_its_fields_from_the_file_and_is_cached()
    {
        var tuning = Resources.Load<TuningConfig>("Configs/Tuning")!;

        Assert.Equal(-9.5f, tuning.gravity);
        Assert.Equal(3, tuning.lives);
        Assert.Equal(SpinMode.Slow, tuning.mode);
        Assert.Equal(["left", "right"], tuning.names);
        Assert.Equal(new Dictionary<SpinMode, float> { [SpinMode.Slow] = 1.5f, [SpinMode.Fast] = 3f }, tuning.speeds);
        Assert.Equal(2f, tuning.settings.jump);
        Assert.Equal(1.5f, tuning.Hidden);
        Assert.Equal(8, tuning.Doubled);
        // The reference resolves to the same cached template that a direct load returns.
        Assert.Same(Resources.Load<Template>("Prefabs/Gem"), tuning.prefab);
        // The text asset keeps the file's final newline, which the Note loader in the last test
        // trims.
        Assert.Equal("Hello, runner.\n", tuning.notes!.Text);
        Assert.Equal("Configs/Tuning", tuning.ResourcePath);
        Assert.Same(tuning, Resources.Load<TuningConfig>("Configs/Tuning"));
        // The second load came from the cache, so OnLoaded ran only once.
        Assert.Equal(1, tuning.loadedCalls);
    }

    [Fact]
    public void A_registered_loader_reads_its_own_type_through_the_index()
    {
        var seen = new List<string>();
        // The loader gets the path on disk to read from and the resource path, without its
        // extension, to record.
        Resources.RegisterLoader([".txt"], (fullPath, path) =>
        {
            seen.Add(path);
            return new Note(File.ReadAllText(fullPath).Trim());
        });

        var notes = Resources.LoadAll<Note>("Texts");

        Assert.Equal(["Hello, runner.", "Second note."], notes.Select(n => n.Text));
        Assert.Equal(["Texts/Hello", "Texts/Later"], seen);
        // LoadAll has already filled the cache, so this hands back the same note.
        Assert.Same(notes[0], Resources.Load<Note>("Texts/Hello"));
    }
}
