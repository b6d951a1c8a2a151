/*
 * Tests SettingsStore by setting values, saving them and opening a second store on the same file,
 * which stands for a restart. Covered are value types, damaged files, deleted keys, the dirty flag
 * and reads as another type. The constructor resets the static Log and collects its messages, so a
 * test can count the warnings that loading gives.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<LogEntry> logged = [];
    private readonly string path;

    public SettingsStoreTests()
    {
        Log.Reset();
        Log.Echo = TextWriter.Null;
        Log.MessageLogged += logged.Add;
        path = folder.File(SettingsStore.FileName);
    }

    public void Dispose()
    {
        Log.Reset();
        folder.Dispose();
    }

    [Fact]
    public void Values_and_their_types_survive_a_restart()
    {
        var store = new SettingsStore(path);
        store.SetInt("best", 1200);
        store.SetFloat("volume", 1f);
        store.SetFloat("sensitivity", 0.1f);
        // JSON has no number for infinity, so this value checks that the file format has a way to
        // carry it.
        store.SetFloat("limit", float.PositiveInfinity);
        store.SetString("name", "Ada \"the\" runner");
        store.SetString("retyped", "was a string");
        // The same key changes its type. After the restart the int must win, with no trace of the
        // older string in its way.
        store.SetInt("retyped", 3);
        Assert.True(store.Save());

        var reopened = new SettingsStore(path);

        // Loading values must not count as changing them.
        Assert.False(reopened.IsDirty);
        Assert.Equal(1200, reopened.GetInt("best"));
        Assert.Equal(1f, reopened.GetFloat("volume"));
        Assert.Equal(0.1f, reopened.GetFloat("sensitivity"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("limit"));
        Assert.Equal("Ada \"the\" runner", reopened.GetString("name"));
        Assert.Equal(3, reopened.GetInt("retyped"));

        // A float of 1 must come back as a float, not as the int it looks like in the file.
        Assert.Equal(-1, reopened.GetInt("volume", -1));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("this is not json")]
    [InlineData("{\"ints\": {\"best\": 12")]
    [InlineData("{\"ints\": {\"best\": \"twelve\"}}")]
    public void A_corrupt_or_truncated_file_gives_an_empty_working_store_and_a_warning(string contents)
    {
        // The three contents fail in different ways: no JSON at all, JSON cut off in the middle,
        // and valid JSON with a string where an int belongs.
        File.WriteAllText(path, contents);

        var store = new SettingsStore(path);
        store.SetInt("best", 7);
        // The damaged file must not block its own path: the new value is saved there and read back
        // below.
        Assert.True(store.Save());

        Assert.False(store.HasKey("anything"));
        // Checked before another store is opened, so the single warning belongs to the first load.
        var warning = Assert.Single(logged);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Equal(7, new SettingsStore(path).GetInt("best"));

        // Not emptied: the unreadable file is kept aside, as damaged records are.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SettingsStore.FileName + DamagedFile.Suffix + "*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        // The warning has to name the kept file, so that it can be found.
        Assert.Contains(Path.GetFileName(aside), warning.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_restart()
    {
        var store = new SettingsStore(path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        // Deleting has to mark the store as changed. Otherwise Save would skip the write and the
        // key would be back after a restart.
        Assert.True(store.IsDirty);
        store.Save();
        // Opened anew for each check, so the answer comes from the file and not from the memory of
        // the first store.
        Assert.False(new SettingsStore(path).HasKey("a"));
        Assert.True(new SettingsStore(path).HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(new SettingsStore(path).HasKey("b"));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        var store = new SettingsStore(path);
        // Nothing to write still counts as success, and no empty file is made.
        Assert.True(store.Save());
        Assert.False(File.Exists(path));

        store.SetInt("best", 5);
        store.Save();
        // Setting the value a key already has leaves the store clean, so the next Save has nothing
        // to write.
        store.SetInt("best", 5);

        Assert.False(store.IsDirty);
    }

    [Theory]
    [InlineData("text", 9, 9f, "text")]
    [InlineData("whole", 4, 4f, "fallback")]
    [InlineData("fraction", 9, 2.5f, "fallback")]
    [InlineData("missing", 9, 9f, "fallback")]
    public void Reading_a_value_as_another_type_gives_the_default_except_an_int_read_as_float(string key, int expectedInt, float expectedFloat, string expectedString)
    {
        // Made without a path, as this test neither saves nor loads.
        var store = new SettingsStore();
        store.SetString("text", "text");
        store.SetInt("whole", 4);
        store.SetFloat("fraction", 2.5f);

        // Read as an int, the fraction 2.5 gives the default 9 and is not cut to 2. The other way
        // round, the int 4 reads as 4f, since that is the one conversion allowed.
        Assert.Equal(expectedInt, store.GetInt(key, 9));
        Assert.Equal(expectedFloat, store.GetFloat(key, 9f));
        Assert.Equal(expectedString, store.GetString(key, "fallback"));
    }
}
