using System.Text;
using Engine;

namespace DesktopSdk;

/// <summary>Files the SDK writes so that a crash mid-write leaves the old contents or the new, never half.</summary>
internal static class SafeFile
{
    /// <summary>How the temporary files of a write end; a saved game's name may not end so.</summary>
    public const string TempSuffix = AtomicFile.TempSuffix;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Replaces <paramref name="path"/> through the engine's atomic write (a temporary file of its
    /// own, flushed, renamed over), on the file's background writer once the program runs writes so;
    /// a failure there is logged as a warning.
    /// </summary>
    public static void WriteAllText(string path, string text) => FileWriteQueue.Shared.Write(path, Utf8.GetBytes(text));

    /// <summary>The file's text, a write still on its way included; null when there is no such file.</summary>
    public static string? ReadAllText(string path)
    {
        if (FileWriteQueue.Shared.TryGetPending(path, out var pending))
        {
            return Utf8.GetString(pending!);
        }

        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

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
