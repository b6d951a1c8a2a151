/*
 * Checks where the data and cache folders go and what happens when they cannot be used. Resolve
 * picks the two paths from an explicit folder, environment variables and OsFacts, all passed in,
 * so rules for Linux, macOS and Windows can be tested on one machine. Prepare then creates the
 * folders or throws a DataFolderException whose message is meant for the user. The tests of
 * Prepare work on the real file system, mostly in a temporary folder.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public sealed class DataFoldersTests
{
    private const string Home = "/home/ada";
    /// <summary>
    /// The third value is the local application data folder, which the Linux and macOS rules do not
    /// use; the text "/unused" would show up in a result if they did.
    /// </summary>
    private static readonly OsFacts linux = new(OsFamily.Linux, Home, "/unused", "/tmp");
    private static readonly OsFacts mac = new(OsFamily.MacOS, "/Users/ada", "/unused", "/var/tmp");
    private static readonly OsFacts windows = new(OsFamily.Windows, @"C:\Users\ada", @"C:\Users\ada\AppData\Local", @"C:\Temp");

    /// <summary>
    /// An explicit or environment folder takes the cache inside it, even in the third row, where
    /// XDG_CACHE_HOME is set. Empty and blank values count as not set. A relative XDG_DATA_HOME is
    /// passed over for the home default, while the cache in that same row still follows its own
    /// variable.
    /// </summary>
    public static TheoryData<string?, string?, string?, OsFacts, string, string> Cases => new()
    {
        // explicit dir, STACKDASH_DATA_DIR, XDG_DATA_HOME, os, expected data, expected cache
        { "/games/sd", "/env/sd", null, linux, "/games/sd", P("/games/sd", "cache") },
        { "/games/sd", "/env/sd", null, windows, "/games/sd", P("/games/sd", "cache") },
        { null, "/env/sd", "/xdg/data", linux, "/env/sd", P("/env/sd", "cache") },
        { "", "  ", null, linux, P(Home, ".local", "share", "StackDash"), P(Home, ".cache", "StackDash") },
        { null, null, "/xdg/data", linux, P("/xdg/data", "StackDash"), P("/xdg/cache", "StackDash") },
        { null, null, "relative/data", linux, P(Home, ".local", "share", "StackDash"), P("/xdg/cache", "StackDash") },
        { null, null, null, mac, P("/Users/ada", "Library", "Application Support", "StackDash"), P("/Users/ada", "Library", "Caches", "StackDash") },
        { null, null, null, windows, P(@"C:\Users\ada\AppData\Local", "StackDash"), P(@"C:\Temp", "StackDash") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Explicit_dir_beats_environment_beats_os_default(
        string? explicitDir, string? envDir, string? xdgData, OsFacts os, string expectedData, string expectedCache)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolders.DataDirVariable] = envDir,
            ["XDG_DATA_HOME"] = xdgData,

            // Only consulted in the rows where XDG_DATA_HOME is set, to show the two are read separately.
            ["XDG_CACHE_HOME"] = xdgData is null ? null : "/xdg/cache",
        };

        // GetValueOrDefault gives null for a name that is not in the dictionary, just like an
        // unset variable.
        var folders = DataFolders.Resolve(explicitDir, name => environment.GetValueOrDefault(name), os);

        Assert.Equal(new DataFolders(expectedData, expectedCache), folders);
    }

    /// <summary>
    /// Each row takes away the one folder its system's default is built from. A relative home
    /// counts as none, since it would resolve against the current folder.
    /// </summary>
    public static TheoryData<OsFacts, string?> NoPerUserFolder => new()
    {
        // os facts, XDG_DATA_HOME
        { linux with { HomeDirectory = "" }, null },
        { linux with { HomeDirectory = "relative/home" }, null },
        { linux with { HomeDirectory = "" }, "/xdg/data" }, // the cache still needs a home
        { mac with { HomeDirectory = "" }, null },
        { windows with { LocalApplicationData = "" }, null },
    };

    [Theory]
    [MemberData(nameof(NoPerUserFolder))]
    public void Without_a_per_user_folder_the_data_does_not_land_in_the_current_folder(OsFacts os, string? xdgData)
    {
        // Answers for XDG_DATA_HOME alone, so the data folder variable is unset and Resolve has to
        // fall back on the system's default.
        var ex = Assert.Throws<DataFolderException>(() => DataFolders.Resolve(null, name => name == "XDG_DATA_HOME" ? xdgData : null, os));

        Assert.Contains("--data-dir", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_home_folder_that_does_not_exist_yet_is_still_where_the_data_goes()
    {
        using var folder = new TempFolder();
        var home = folder.File("not-made-yet");

        // With no variables set, both paths come from this home. Resolve accepts it although it is
        // missing, and Prepare makes the whole chain of folders.
        var resolved = DataFolders.Resolve(null, _ => null, linux with { HomeDirectory = home });
        var prepared = DataFolders.Prepare(resolved);

        Assert.Equal(P(home, ".local", "share", "StackDash"), prepared.DataPath);
        Assert.True(Directory.Exists(prepared.DataPath));
        Assert.True(Directory.Exists(prepared.CachePath));
    }

    [Fact]
    public void The_machines_home_is_looked_up_without_requiring_it_to_exist()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        // The random part makes sure that no such folder exists. Environment.GetFolderPath returns
        // an empty string for a missing folder unless told not to verify, and the home would then
        // be lost.
        var missing = Path.Combine(Path.GetTempPath(), "no-such-home-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable("HOME", missing);
        try
        {
            Assert.Equal(missing, OsFacts.Current.HomeDirectory);
        }
        finally
        {
            // HOME belongs to the whole process, so it is put back even if the assertion fails; a
            // null value removes it again.
            Environment.SetEnvironmentVariable("HOME", home);
        }
    }

    /// <summary>
    /// The first text selects the setup in the switch of the test below, so the two have to be
    /// changed together.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        // what is in the way, the words the message must carry
        { "data is a file", "is a file" },
        { "cache is a file", "is a file" },
        { "data under a file", "cannot be created" },
        { "data path too long", "cannot be created" },
        { "data is /dev/null", "is a file" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_that_cannot_be_used_is_one_clear_line(string setup, string words)
    {
        using var folder = new TempFolder();
        var data = folder.File("StackDash");
        switch (setup)
        {
            case "data is a file":
                File.WriteAllText(data, "");
                break;
            case "cache is a file":
                Directory.CreateDirectory(data);
                // The data folder itself is usable here; what fails is the cache folder that
                // Prepare(string) places inside it.
                File.WriteAllText(Path.Combine(data, DataFolders.CacheFolderName), "");
                break;
            case "data under a file":
                File.WriteAllText(folder.File("blocker"), "");
                // The parent is a file, so the folder cannot be made, yet nothing stands at the
                // path itself. That is why the expected words differ from the "is a file" cases.
                data = Path.Combine(folder.File("blocker"), "StackDash");
                break;
            case "data path too long":
                // A single name of 300 characters is over the 255 that common file systems allow.
                data = Path.Combine(data, new string('d', 300));
                break;
            default:
                // Exists but is not a folder, so it is reported like an ordinary file.
                data = "/dev/null";
                break;
        }

        var ex = Assert.Throws<DataFolderException>(() => DataFolders.Prepare(data));

        Assert.Contains(words, ex.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', ex.Message);
        Assert.EndsWith(DataFolders.ChooseAnotherHint, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_that_exists_but_cannot_be_written_is_refused()
    {
        // Root ignores permission bits, so a full path of a folder that cannot take files is made differently:
        // /proc exists and is a folder, but no file can be created in it.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var folder = new TempFolder();
        // The cache points to a usable temporary folder, so the refusal can only be about /proc.
        var ex = Assert.Throws<DataFolderException>(() => DataFolders.Prepare(new DataFolders("/proc", folder.File("cache"))));

        Assert.StartsWith("The data folder /proc cannot be created or written", ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Joins with the separator of the machine running the tests, so the Windows rows can match on
    /// Linux too.
    /// </summary>
    private static string P(params string[] parts) => Path.Combine(parts);
}
