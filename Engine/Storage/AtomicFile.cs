using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// Replaces files so that a crash, a kill or a power cut leaves either the old contents or the new,
/// never half: the bytes go to a temporary file with a name of its own in the same folder, reach the
/// disk, take the old file's place in one rename, and the folder is flushed so the rename sticks.
/// Every file the game keeps goes through here.
/// </summary>
public static class AtomicFile
{
    /// <summary>How every temporary file's name ends: "&lt;name&gt;.&lt;16 hex digits&gt;.tmp".</summary>
    public const string TempSuffix = ".tmp";

    private const int TokenLength = 16;

    /// <summary>Wraps the temporary file's stream; tests use it to break a write halfway.</summary>
    internal static Func<Stream, Stream>? WriteInterceptor { get; set; }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> in UTF-8, without a byte-order mark.</summary>
    /// <param name="path">The file to replace or create; its folder is created when missing.</param>
    /// <param name="text">The new contents.</param>
    /// <exception cref="IOException">The file could not be written; the old one is untouched and no temporary file is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>.</summary>
    /// <param name="path">The file to replace or create; its folder is created when missing.</param>
    /// <param name="bytes">The new contents.</param>
    /// <exception cref="IOException">The file could not be written; the old one is untouched and no temporary file is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = TempPathFor(fullPath);
        try
        {
            // CreateNew: the name is fresh, so an existing file means another writer picked it; never share one.
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var target = WriteInterceptor?.Invoke(file) ?? file;
                target.Write(bytes);
                target.Flush();

                // On the disk before the rename, or the rename could land first and leave an empty file.
                file.Flush(flushToDisk: true);
            }

            File.Move(temp, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        // The rename lives in the folder's entry list; until that reaches the disk a power cut may undo it.
        if (!string.IsNullOrEmpty(folder))
        {
            FolderSync.Flush(folder);
        }
    }

    /// <summary>
    /// True for the name of a temporary file this helper makes (or the fixed "&lt;name&gt;.tmp" that
    /// earlier versions of the game made for <paramref name="isOwnFile"/>'s files).
    /// </summary>
    /// <param name="fileName">A file name without folder.</param>
    /// <param name="isOwnFile">Whether a file name (the part before ".tmp") is one the game writes.</param>
    public static bool IsTempName(string fileName, Func<string, bool> isOwnFile)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(isOwnFile);
        if (!fileName.EndsWith(TempSuffix, StringComparison.Ordinal))
        {
            return false;
        }

        var stem = fileName[..^TempSuffix.Length];
        var dot = stem.Length - TokenLength - 1;
        if (dot > 0 && stem[dot] == '.' && stem[(dot + 1)..].All(char.IsAsciiHexDigitLower))
        {
            return true;
        }

        return stem.Length > 0 && isOwnFile(stem);
    }

    /// <summary>
    /// Deletes the temporary files a killed run left in <paramref name="folder"/> (not in its subfolders).
    /// Call it only while no one else writes there, as the data folder's lock makes sure.
    /// </summary>
    /// <param name="folder">The folder to tidy; a missing one is fine.</param>
    /// <param name="isOwnFile">Whether a file name is one the game writes, for the fixed temporary names of earlier versions.</param>
    /// <returns>The names of the files removed.</returns>
    public static IReadOnlyList<string> RemoveLeftovers(string folder, Func<string, bool> isOwnFile)
    {
        ArgumentNullException.ThrowIfNull(isOwnFile);
        var removed = new List<string>();
        if (!Directory.Exists(folder))
        {
            return removed;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*" + TempSuffix))
        {
            var name = Path.GetFileName(file);
            if (IsTempName(name, isOwnFile) && TryDelete(file))
            {
                removed.Add(name);
            }
        }

        return removed;
    }

    private static string TempPathFor(string fullPath)
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenLength / 2));
        return string.Create(CultureInfo.InvariantCulture, $"{fullPath}.{token}{TempSuffix}");
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: readers never look at it, and the next start removes it.
            return false;
        }
    }
}
