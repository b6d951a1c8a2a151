using Engine;

namespace DesktopSdk;

/// <summary>Files the SDK writes so that a crash mid-write leaves the old contents or the new, never half.</summary>
internal static class SafeFile
{
    /// <summary>How the temporary files of a write end; a saved game's name may not end so.</summary>
    public const string TempSuffix = AtomicFile.TempSuffix;

    /// <summary>Replaces <paramref name="path"/> through the engine's atomic write (a temporary file of its own, flushed, renamed over).</summary>
    public static void WriteAllText(string path, string text) => AtomicFile.WriteAllText(path, text);

    /// <summary>A name in <paramref name="folder"/> that is not taken yet: the wanted one, else with "-2", "-3"… before the extension.</summary>
    public static string FreeName(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        for (var i = 2; File.Exists(path); i++)
        {
            path = Path.Combine(folder, $"{stem}-{i}{extension}");
        }

        return path;
    }
}
