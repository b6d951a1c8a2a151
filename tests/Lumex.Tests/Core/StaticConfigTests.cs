/*
 * Covers configuration objects loaded once from JSON assets, and the data they save under their
 * asset's name and version. The constructor writes both assets before a test reads Instance.
 * env.Restart plays the part of a new program run, so whatever is read after it has to come from
 * disk.
 */
using Lumex.Tests.Support;

namespace Lumex.Tests.CoreConfig;

public sealed class StaticConfigTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public StaticConfigTests()
    {
        env.WriteAsset("SampleConfig", """{ "version": 1, "speed": 12 }""");
        env.WriteAsset("NamedConfigFile", """{ "label": "from the named file" }""");
    }

    public void Dispose() => env.Dispose();

    [Fact]
    public void Asset_loads_once_from_configs_and_initialises_once()
    {
        Assert.Equal(12, SampleConfig.Instance.speed);
        Assert.Same(SampleConfig.Instance, SampleConfig.Instance);
        // Instance has been read three times by now, yet initialisation may have run just once.
        Assert.Equal(1, SampleConfig.initializeCount);
    }

    [Fact]
    public void File_name_type_names_the_resource() =>
        Assert.Equal("from the named file", NamedConfig.Instance.label);

    [Fact]
    public void Load_data_on_a_fresh_installation_returns_its_default()
    {
        var fallback = new List<int> { 3 };

        // With no record stored, the caller gets back the very list it passed in.
        Assert.Same(fallback, SampleConfig.LoadData(fallback));
    }

    [Fact]
    public void Saved_data_survives_a_restart_under_the_asset_name_and_version()
    {
        SampleConfig.SaveData(new List<int> { 4, 5 });
        env.Restart();

        Assert.Equal([4, 5], SampleConfig.LoadData(new List<int>()));
        // The record's name is the asset name followed directly by the version, here
        // "SampleConfig" and 1.
        Assert.True(File.Exists(env.RecordPath("SampleConfig1")));
    }

    [Fact]
    public void Raising_the_version_starts_the_data_afresh()
    {
        SampleConfig.SaveData("old");
        env.WriteAsset("SampleConfig", """{ "version": 2, "speed": 12 }""");
        env.Restart();

        Assert.Equal("none", SampleConfig.LoadData("none"));
        // The old record isn't deleted: version 2 looks under another name and finds nothing
        // there.
        Assert.True(File.Exists(env.RecordPath("SampleConfig1")));
    }
}
