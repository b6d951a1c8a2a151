namespace DesktopSdk;

/// <summary>
/// Where the desktop keeps the player's cloud account: a folder outside the game's data folder, so
/// that wiping the data folder (the profile's reset, a new install) leaves the cloud copy, as a
/// phone's cloud save outlives the app's storage.
/// </summary>
public static class CloudAccount
{
    /// <summary>What the default folder's name adds to the data folder's name.</summary>
    public const string Suffix = "-cloud";

    /// <summary>
    /// <see cref="SdkSettings.CloudFolder"/> when set; otherwise the data folder's sibling named
    /// after it with "-cloud": "~/.local/share/StackDash" keeps its cloud in "~/.local/share/StackDash-cloud".
    /// </summary>
    public static string FolderFor(string dataFolder)
    {
        if (!string.IsNullOrWhiteSpace(SdkSettings.CloudFolder))
        {
            return Path.GetFullPath(SdkSettings.CloudFolder);
        }

        var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        var parent = Path.GetDirectoryName(data) ?? data;
        return Path.Combine(parent, Path.GetFileName(data) + Suffix);
    }

    /// <summary>True when <paramref name="folder"/> is the data folder or inside it, where a wipe would take it.</summary>
    public static bool IsInside(string folder, string dataFolder)
    {
        var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)) + Path.DirectorySeparatorChar;
        var candidate = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return candidate.StartsWith(data, StringComparison.Ordinal);
    }
}
