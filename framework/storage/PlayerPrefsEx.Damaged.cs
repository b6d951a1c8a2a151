using Engine;

namespace Lumex;

public static partial class PlayerPrefsEx
{
    /// <summary>Ending given to a record file that could not be decoded, followed by the time in ticks.</summary>
    public const string DamagedSuffix = ".corrupt-";

    /// <summary>
    /// Moves a record that no longer decodes (or can't be read) out of the way, so the next write cannot overwrite
    /// the only trace of the player's data and someone can still look at it.
    /// </summary>
    private static void SetAside(string key, string fileName, Exception reason)
    {
        var fullPath = FullPath(fileName);
        var stem = fullPath + DamagedSuffix + LocalClock.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = stem + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(fullPath, aside);
            Log.Error($"Can't decode the record {key}: {reason.Message} The file is kept as {Path.GetFileName(aside)}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can't decode the record {key}: {reason.Message} Keeping the file aside failed too: {ex.Message}");
        }
    }
}
