namespace Engine.Tests.Platform;

public sealed class DataFoldersTests
{
    private const string Home = "/home/ada";
    private static readonly OsFacts linux = new(OsFamily.Linux, Home, "/unused", "/tmp");
    private static readonly OsFacts mac = new(OsFamily.MacOS, "/Users/ada", "/unused", "/var/tmp");
    private static readonly OsFacts windows = new(OsFamily.Windows, @"C:\Users\ada", @"C:\Users\ada\AppData\Local", @"C:\Temp");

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

        var folders = DataFolders.Resolve(explicitDir, name => environment.GetValueOrDefault(name), os);

        Assert.Equal(new DataFolders(expectedData, expectedCache), folders);
    }

    private static string P(params string[] parts) => Path.Combine(parts);
}
