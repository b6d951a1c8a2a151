namespace Engine;

/// <summary>Where the game keeps its persistent data (settings, device id) and its throwaway cache.</summary>
/// <param name="DataPath">The persistent data folder.</param>
/// <param name="CachePath">The temporary cache folder; the OS or the player may empty it at any time.</param>
public sealed record DataFolders(string DataPath, string CachePath)
{
    /// <summary>Environment variable that moves the data folder (CI and side-by-side installs use it).</summary>
    public const string DataDirVariable = "STACKDASH_DATA_DIR";

    /// <summary>Name of the game's folder inside the OS per-user folders.</summary>
    public const string ProductFolder = "StackDash";

    /// <summary>Name of the cache folder inside an overridden data folder.</summary>
    public const string CacheFolderName = "cache";

    /// <summary>
    /// Works out the folders without touching the disk. An explicit folder (the --data-dir option)
    /// wins over <see cref="DataDirVariable"/>, which wins over the OS per-user folders.
    /// </summary>
    /// <param name="explicitDataDir">The folder asked for on the command line, or null.</param>
    /// <param name="getEnvironment">Looks up an environment variable; null or empty means unset.</param>
    /// <param name="os">The machine's folder facts.</param>
    public static DataFolders Resolve(string? explicitDataDir, Func<string, string?> getEnvironment, OsFacts os)
    {
        ArgumentNullException.ThrowIfNull(getEnvironment);
        ArgumentNullException.ThrowIfNull(os);
        var overridden = NonEmpty(explicitDataDir) ?? NonEmpty(getEnvironment(DataDirVariable));
        if (overridden is not null)
        {
            return new DataFolders(overridden, Path.Combine(overridden, CacheFolderName));
        }

        return os.Family switch
        {
            OsFamily.Windows => new DataFolders(
                Path.Combine(os.LocalApplicationData, ProductFolder),
                Path.Combine(os.TempPath, ProductFolder)),
            OsFamily.MacOS => new DataFolders(
                Path.Combine(os.HomeDirectory, "Library", "Application Support", ProductFolder),
                Path.Combine(os.HomeDirectory, "Library", "Caches", ProductFolder)),
            _ => new DataFolders(
                Path.Combine(XdgBase(getEnvironment("XDG_DATA_HOME"), os.HomeDirectory, ".local", "share"), ProductFolder),
                Path.Combine(XdgBase(getEnvironment("XDG_CACHE_HOME"), os.HomeDirectory, ".cache"), ProductFolder)),
        };
    }

    /// <summary>Resolves the folders for this process and machine, as absolute paths, and creates them.</summary>
    /// <param name="explicitDataDir">The folder asked for on the command line, or null.</param>
    public static DataFolders Prepare(string? explicitDataDir)
    {
        var resolved = Resolve(explicitDataDir, Environment.GetEnvironmentVariable, OsFacts.Current);
        var folders = new DataFolders(Path.GetFullPath(resolved.DataPath), Path.GetFullPath(resolved.CachePath));
        Directory.CreateDirectory(folders.DataPath);
        Directory.CreateDirectory(folders.CachePath);
        return folders;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    // XDG says a relative value is invalid and must be ignored.
    private static string XdgBase(string? value, string home, params string[] fallback) =>
        NonEmpty(value) is { } set && Path.IsPathRooted(set) ? set : Path.Combine([home, .. fallback]);
}
