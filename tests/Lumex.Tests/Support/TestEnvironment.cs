using Engine;

namespace Lumex.Tests.Support;

/// <summary>
/// A fresh installation per test: its own data, cache and content folders, a Core asset with a
/// test key, the settings store in the data folder, and every static of the framework reset.
/// <see cref="Restart"/> forgets what a new process would not know, keeping the folders.
/// </summary>
public sealed class TestEnvironment : IDisposable
{
    public const string CryptoKeyText = "test-crypto-key";
    public const string SaltText = "test-salt";

    public TestEnvironment()
    {
        Root = Path.Combine(Path.GetTempPath(), "lumex-tests-" + Guid.NewGuid().ToString("N"));
        DataPath = Path.Combine(Root, "data");
        CachePath = Path.Combine(Root, "cache");
        ContentPath = Path.Combine(Root, "content");
        WriteAsset("Core", $$"""
            {
              "securityOptions": { "cryptokey": "{{CryptoKeyText}}", "salt": "{{SaltText}}" },
              "onlineOptions": { "gameId": 77, "onlineDomain": "test.example" }
            }
            """);
        ForgetStatics();
        Application.Reset();
        Restart();
    }

    public string Root { get; }

    public string DataPath { get; }

    public string CachePath { get; }

    public string ContentPath { get; }

    /// <summary>The file the object store keeps <paramref name="key"/> in.</summary>
    public string RecordPath(string key) => Path.Combine(DataPath, PlayerPrefsEx.EncryptName(key) + PlayerPrefsEx.FileExtension);

    /// <summary>Writes (or deletes, with null) the configuration asset "Configs/<paramref name="name"/>".</summary>
    public void WriteAsset(string name, string? json)
    {
        var folder = Path.Combine(ContentPath, "Configs");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, name + ".json");
        if (json is null)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllText(file, json);
        }

        Resources.ClearCache();
    }

    /// <summary>Ends the "process" and starts a new one on the same folders.</summary>
    public void Restart()
    {
        Settings.Save();
        ForgetStatics();
        Application.Initialize(DataPath, CachePath);
        Settings.Open(Path.Combine(DataPath, SettingsStore.FileName));
        Resources.Root = ContentPath;
    }

    public void Dispose()
    {
        ForgetStatics();
        Settings.Reset();
        Application.Reset();
        LocalClock.Use(null);

        // Back to the program's own content, so later tests do not load from a deleted folder.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void ForgetStatics()
    {
        Core.Forget();
        SampleConfig.Forget();
        SampleConfig.initializeCount = 0;
        NamedConfig.Forget();
        Online.Timer.Forget();
        Vibration.Forget();
        Vibrator.Reset();
        AtomicFile.WriteInterceptor = null;
        ResourceFiles.Forget();
        LocalKit.Forget();
        LocalText.all.Clear();
        AudioManager.Forget();
        MobileNotification.Forget();
        SocialAndSharing.Forget();
        BadWordsFinder.Forget();
    }
}
