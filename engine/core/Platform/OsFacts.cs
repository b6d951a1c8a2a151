namespace Engine;

/// <summary>The few facts about the machine that decide where per-user folders live.</summary>
/// <param name="Family">Which OS conventions apply.</param>
/// <param name="HomeDirectory">The user's home folder.</param>
/// <param name="LocalApplicationData">The per-user, non-roaming application data folder (used on Windows).</param>
/// <param name="TempPath">The user's temporary folder.</param>
public sealed record OsFacts(OsFamily Family, string HomeDirectory, string LocalApplicationData, string TempPath)
{
    /// <summary>The facts of the machine this process runs on.</summary>
    public static OsFacts Current => new(
        OperatingSystem.IsWindows() ? OsFamily.Windows
            : OperatingSystem.IsMacOS() ? OsFamily.MacOS
            : OsFamily.Linux,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
        Path.GetTempPath());
}
