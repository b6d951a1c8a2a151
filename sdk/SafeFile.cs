namespace DesktopSdk;

/// <summary>Files the SDK writes so that a crash mid-write leaves the old contents or the new, never half.</summary>
internal static class SafeFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Writes to a temporary file beside <paramref name="path"/>, flushes it to the disk, then renames it over.</summary>
    public static void WriteAllText(string path, string text)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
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

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
