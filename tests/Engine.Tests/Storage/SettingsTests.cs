/*
 * Checks that the static Settings facade works in memory until a store is opened, then saves to
 * that store's file. Settings is shared state, so it is reset before and after each test.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    public SettingsTests() => Settings.Reset();

    public void Dispose() => Settings.Reset();

    [Fact]
    public void Without_an_open_store_the_facade_works_in_memory()
    {
        Settings.SetFloat("volume", 0.5f);

        Assert.Equal(0.5f, Settings.GetFloat("volume"));
        Assert.True(Settings.Save());
        Assert.Null(Settings.Store.FilePath);
    }

    [Fact]
    public void An_opened_store_keeps_the_facades_values_in_its_file()
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        Settings.Open(path);

        Settings.SetString("lang", "fr");
        Assert.True(Settings.IsDirty);
        Settings.Save();

        // Reads through a second store, so the value must have reached the file and not just the
        // facade's memory.
        Assert.Equal("fr", new SettingsStore(path).GetString("lang"));
    }
}
