using Engine;
using Lumex;

namespace TestSupport;

/// <summary>
/// A fresh installation per test: its own data and cache folders and settings store, the shipped
/// content unless a test writes its own configuration assets, and the configuration statics
/// forgotten. <see cref="Restart"/> starts a new "process" on the same folders.
/// </summary>
public sealed class ConfigEnvironment : IDisposable
{
    private static readonly string shippedContent = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly Action forgetStatics;

    /// <param name="forgetStatics">Drops every configuration instance the test project can reach.</param>
    public ConfigEnvironment(Action forgetStatics)
    {
        this.forgetStatics = forgetStatics;
        Root = Path.Combine(Path.GetTempPath(), "config-tests-" + Guid.NewGuid().ToString("N"));
        DataPath = Path.Combine(Root, "data");
        CachePath = Path.Combine(Root, "cache");
        Settings.Reset();
        Application.Reset();
        Resources.Root = shippedContent;
        Restart();
    }

    public string Root { get; }

    public string DataPath { get; }

    public string CachePath { get; }

    /// <summary>The file the object store keeps <paramref name="key"/> in.</summary>
    public string RecordPath(string key) => Path.Combine(DataPath, PlayerPrefsEx.EncryptName(key) + PlayerPrefsEx.FileExtension);

    /// <summary>Names of the records in the data folder, for "nothing was stored" checks.</summary>
    public string[] RecordFiles() => Directory.GetFiles(DataPath, "*" + PlayerPrefsEx.FileExtension);

    /// <summary>
    /// Serves content from a folder of the test's own holding the shipped Core asset and the given
    /// configuration assets ("Configs/" + name → JSON), with an index as the build writes one.
    /// </summary>
    public void UseAssets(params (string Name, string Json)[] assets)
    {
        var content = Path.Combine(Root, "content");
        var configs = Path.Combine(content, "Configs");
        Directory.CreateDirectory(configs);
        File.Copy(Path.Combine(shippedContent, "Configs", "Core.json"), Path.Combine(configs, "Core.json"), overwrite: true);
        foreach (var (name, json) in assets)
        {
            File.WriteAllText(Path.Combine(configs, name + ".json"), json);
        }

        var index = Directory.GetFiles(configs).Select(f => "Configs/" + Path.GetFileName(f));
        File.WriteAllLines(Path.Combine(content, ".index"), index);
        Resources.Root = content;
    }

    /// <summary>Ends the "process" and starts a new one on the same folders; loaded assets are read again.</summary>
    public void Restart()
    {
        Settings.Save();
        forgetStatics();
        Resources.ClearCache();
        Application.Initialize(DataPath, CachePath);
        Settings.Open(Path.Combine(DataPath, SettingsStore.FileName));
    }

    public void Dispose()
    {
        forgetStatics();
        Settings.Reset();
        Application.Reset();
        Resources.Root = shippedContent;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
