namespace Lumex;

public sealed partial class ResourceFiles
{
    /// <summary>
    /// Entries for content files given relative to the content folder with their extensions, in
    /// the given order; with <paramref name="withIdsOnly"/> the files without numbers are left out.
    /// </summary>
    internal static List<File> Build(IEnumerable<string> contentFiles, bool withIdsOnly)
    {
        ArgumentNullException.ThrowIfNull(contentFiles);
        var result = new List<File>();
        foreach (var contentFile in contentFiles)
        {
            if (File.FromContentFile(contentFile) is { } entry && (!withIdsOnly || entry.ids.Count > 0))
            {
                result.Add(entry);
            }
        }

        return result;
    }
}
