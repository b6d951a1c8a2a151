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

    /// <summary>What a data folder that cannot be used says after its problem.</summary>
    public const string ChooseAnotherHint = "choose another with --data-dir or " + DataDirVariable + ".";

    /// <summary>
    /// Works out the folders without touching the disk. An explicit folder (the --data-dir option)
    /// wins over <see cref="DataDirVariable"/>, which wins over the OS per-user folders.
    /// </summary>
    /// <param name="explicitDataDir">The folder asked for on the command line, or null.</param>
    /// <param name="getEnvironment">Looks up an environment variable; null or empty means unset.</param>
    /// <param name="os">The machine's folder facts.</param>
    /// <exception cref="DataFolderException">No folder is given and the OS names no per-user folder to put one in.</exception>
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
                Path.Combine(PerUser(os.LocalApplicationData, "local application data", mustBeRooted: false), ProductFolder),
                Path.Combine(PerUser(os.TempPath, "temporary", mustBeRooted: false), ProductFolder)),
            OsFamily.MacOS => new DataFolders(
                Path.Combine(PerUser(os.HomeDirectory, "home", mustBeRooted: true), "Library", "Application Support", ProductFolder),
                Path.Combine(os.HomeDirectory, "Library", "Caches", ProductFolder)),
            _ => new DataFolders(
                Path.Combine(XdgBase(getEnvironment("XDG_DATA_HOME"), os.HomeDirectory, ".local", "share"), ProductFolder),
                Path.Combine(XdgBase(getEnvironment("XDG_CACHE_HOME"), os.HomeDirectory, ".cache"), ProductFolder)),
        };
    }

    /// <summary>
    /// Resolves the folders for this process and machine, as absolute paths, creates them and checks
    /// that files can be written in both.
    /// </summary>
    /// <param name="explicitDataDir">The folder asked for on the command line, or null.</param>
    /// <exception cref="DataFolderException">A folder cannot be found, made or written; the message says which and why.</exception>
    public static DataFolders Prepare(string? explicitDataDir) =>
        Prepare(Resolve(explicitDataDir, Environment.GetEnvironmentVariable, OsFacts.Current));

    /// <summary>Makes <paramref name="resolved"/>'s folders absolute, creates them and checks that files can be written in both.</summary>
    /// <param name="resolved">The folders as <see cref="Resolve"/> gave them.</param>
    /// <exception cref="DataFolderException">A folder cannot be made or written; the message says which and why.</exception>
    public static DataFolders Prepare(DataFolders resolved)
    {
        ArgumentNullException.ThrowIfNull(resolved);
        var data = Usable(resolved.DataPath, "data folder");
        var cache = Usable(resolved.CachePath, "cache folder");
        return new DataFolders(data, cache);
    }

    private static string Usable(string folder, string role)
    {
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception ex) when (ex is ArgumentException or IOException or NotSupportedException)
        {
            throw new DataFolderException($"The {role} '{OneLine(folder)}' is not a valid path; {ChooseAnotherHint}", ex);
        }

        if (File.Exists(full))
        {
            throw new DataFolderException($"The {role} {full} is a file, not a folder: remove or rename it, or {ChooseAnotherHint}");
        }

        try
        {
            Directory.CreateDirectory(full);
            Probe(full);
            return full;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"The {role} {full} cannot be created or written ({OneLine(ex.Message)}); {ChooseAnotherHint}", ex);
        }
    }

    // Creating the folder succeeds on one that exists read-only; only a write tells.
    private static void Probe(string folder)
    {
        var probe = Path.Combine(folder, $".write-probe-{Guid.NewGuid():N}{AtomicFile.TempSuffix}");
        using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
        {
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    // A relative home would put the data wherever the game happens to be started.
    private static string PerUser(string folder, string what, bool mustBeRooted) =>
        NonEmpty(folder) is { } set && (!mustBeRooted || Path.IsPathRooted(set))
            ? set
            : throw new DataFolderException($"No per-user {what} folder can be found for the data; {ChooseAnotherHint}");

    // XDG says a relative value is invalid and must be ignored.
    private static string XdgBase(string? value, string home, params string[] fallback) =>
        NonEmpty(value) is { } set && Path.IsPathRooted(set) ? set : Path.Combine([PerUser(home, "home", mustBeRooted: true), .. fallback]);
}
