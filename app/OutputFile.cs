namespace StackDash;

/// <summary>Files the program is asked to write at the end of a run (a recording, a screenshot).</summary>
public static class OutputFile
{
    /// <summary>
    /// Why <paramref name="what"/> could not be written to <paramref name="path"/>, or null when
    /// it can: asked before the run starts, so that nobody plays a whole session for a file that
    /// then fails. Leaves an existing file as it is and no new file behind.
    /// </summary>
    public static string? WriteProblem(string path, string what)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return $"cannot write the {what} to '{path}': it is a folder";
            }

            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var existed = File.Exists(full);

            // Opening for writing without truncating proves the file can be replaced and keeps what it holds.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }

            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException)
        {
            return $"cannot write the {what} to '{path}': {ex.Message}";
        }
    }
}
