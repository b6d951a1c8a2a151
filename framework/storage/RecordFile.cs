namespace Lumex;

/// <summary>
/// Replaces a file so that an interrupted write (crash, power cut, full disk) leaves the previous
/// copy whole: the new bytes go to a temporary file in the same folder, reach the disk, and only
/// then take the old file's place in one rename.
/// </summary>
internal static class RecordFile
{
    /// <summary>Ending of the temporary file a write goes through.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Wraps the temporary file's stream; tests use it to break a write halfway.</summary>
    internal static Func<Stream, Stream>? WriteInterceptor { get; set; }

    public static void Write(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = path + TempSuffix;
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var target = WriteInterceptor?.Invoke(file) ?? file;
                target.Write(bytes);
                target.Flush();

                // On disk before the rename, or the rename could land first and leave an empty record.
                file.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: readers never look at it and the next write replaces it.
        }
    }
}
