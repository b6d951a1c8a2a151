using System.Globalization;

namespace Engine;

/// <summary>
/// Moves a stored file that no longer reads out of the way, so that the fresh file written next
/// cannot overwrite the only copy of what the player had, and someone can still look at it.
/// </summary>
public static class DamagedFile
{
    /// <summary>What a kept-aside file's name adds to the original's, followed by the time in UTC ticks.</summary>
    public const string Suffix = ".corrupt-";

    /// <summary>
    /// Renames <paramref name="path"/> to "&lt;name&gt;.corrupt-&lt;ticks&gt;" in the same folder (with "-2",
    /// "-3"… when that is taken), the ticks read from <see cref="LocalClock.UtcNow"/>.
    /// </summary>
    /// <param name="path">The file to keep aside.</param>
    /// <returns>The name (without folder) it is kept under.</returns>
    /// <exception cref="IOException">The file could not be renamed; it is where it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be changed.</exception>
    public static string KeepAside(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var stem = path + Suffix + LocalClock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(path, aside);
        return Path.GetFileName(aside);
    }
}
