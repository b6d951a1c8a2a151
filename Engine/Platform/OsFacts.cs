namespace Engine;

/// <summary>The few facts about the machine that decide where per-user folders live.</summary>
/// <param name="Family">Which OS conventions apply.</param>
/// <param name="HomeDirectory">The user's home folder, or "" when the OS knows none.</param>
/// <param name="LocalApplicationData">The per-user, non-roaming application data folder (used on Windows), or "".</param>
/// <param name="TempPath">The user's temporary folder.</param>
public sealed record OsFacts(OsFamily Family, string HomeDirectory, string LocalApplicationData, string TempPath)
{
    /// <summary>
    /// The facts of the machine this process runs on. The folders are looked up without checking
    /// that they exist: a home folder that is named but missing (a fresh account, HOME pointing at a
    /// folder not made yet) still gives its path instead of "", which would put the data in the
    /// current folder.
    /// </summary>
    public static OsFacts Current => new(
        OperatingSystem.IsWindows() ? OsFamily.Windows
            : OperatingSystem.IsMacOS() ? OsFamily.MacOS
            : OsFamily.Linux,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Path.GetTempPath());
}
