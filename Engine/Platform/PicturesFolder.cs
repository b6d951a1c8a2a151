namespace Engine;

/// <summary>
/// Where the player keeps pictures, for the screenshots the player takes: the desktop's pictures
/// folder (on Linux the XDG one named in <c>user-dirs.dirs</c>, else <c>~/Pictures</c>) when it
/// exists and takes files, else the folder the caller falls back on.
/// </summary>
public static class PicturesFolder
{
    private const string PicturesEntry = "XDG_PICTURES_DIR";

    /// <summary>The pictures folder of this machine's user; it may not exist. Null when no home folder is known.</summary>
    public static string? Find()
    {
        if (OperatingSystem.IsWindows())
        {
            var windows = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
            return string.IsNullOrEmpty(windows) ? null : windows;
        }

        return Resolve(Environment.GetEnvironmentVariable, OsFacts.Current.HomeDirectory, ReadIfPresent);
    }

    /// <summary>
    /// Works out the XDG pictures folder: the <c>XDG_PICTURES_DIR</c> line of <c>user-dirs.dirs</c>
    /// in the config folder (<c>XDG_CONFIG_HOME</c>, else <c>~/.config</c>), with <c>$HOME</c>
    /// expanded; without a usable line, <c>~/Pictures</c>. A line naming the home folder itself
    /// switches the folder off, which falls back the same way.
    /// </summary>
    /// <param name="getEnvironment">Looks up an environment variable; null or empty means unset.</param>
    /// <param name="home">The user's home folder, or "" when none is known.</param>
    /// <param name="readText">Reads a file's text, or gives null when there is none.</param>
    /// <returns>An absolute folder, or null without a home folder.</returns>
    public static string? Resolve(Func<string, string?> getEnvironment, string home, Func<string, string?> readText)
    {
        ArgumentNullException.ThrowIfNull(getEnvironment);
        ArgumentNullException.ThrowIfNull(readText);
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
        {
            return null;
        }

        var configHome = getEnvironment("XDG_CONFIG_HOME") is { Length: > 0 } set && Path.IsPathRooted(set)
            ? set
            : Path.Combine(home, ".config");
        var named = FromUserDirs(readText(Path.Combine(configHome, "user-dirs.dirs")), home);
        return named ?? Path.Combine(home, "Pictures");
    }

    /// <summary>
    /// <paramref name="pictures"/> when it is a folder that takes a new file now, else
    /// <paramref name="fallback"/>.
    /// </summary>
    public static string Choose(string? pictures, string fallback) =>
        pictures != null && IsWritable(pictures) ? pictures : fallback;

    /// <summary>Whether <paramref name="folder"/> exists and a file can be made in it.</summary>
    public static bool IsWritable(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return false;
            }

            // Only a write tells a read-only folder from a writable one.
            var probe = Path.Combine(folder, $".write-probe-{Guid.NewGuid():N}{AtomicFile.TempSuffix}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    private static string? FromUserDirs(string? text, string home)
    {
        if (text == null)
        {
            return null;
        }

        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(PicturesEntry + "=", StringComparison.Ordinal))
            {
                continue;
            }

            var value = line[(PicturesEntry.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                value = home.TrimEnd('/') + value["$HOME".Length..];
            }

            if (!Path.IsPathRooted(value) || Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home))
            {
                return null;
            }

            return Path.TrimEndingDirectorySeparator(value);
        }

        return null;
    }

    private static string? ReadIfPresent(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
