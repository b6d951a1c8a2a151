using Engine;

namespace Lumex;

public static partial class PlayerPrefsEx
{
    /// <summary>Ending given to a record file that could not be decoded, followed by the time in ticks.</summary>
    public const string DamagedSuffix = DamagedFile.Suffix;

    /// <summary>
    /// Moves a record that no longer decodes (or can't be read) out of the way, so the next write cannot overwrite
    /// the only trace of the player's data and someone can still look at it.
    /// </summary>
    private static void SetAside(string key, string fileName, Exception reason)
    {
        try
        {
            var aside = DamagedFile.KeepAside(FullPath(fileName));
            Log.Error($"Can't decode the record {key}: {reason.Message} The file is kept as {aside}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can't decode the record {key}: {reason.Message} Keeping the file aside failed too: {ex.Message}");
        }
    }
}
