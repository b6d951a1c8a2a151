using Engine;

namespace Lumex;

/// <summary>
/// The index of the game's content files with their folders, names, tags and numbers, so the
/// game can ask "which road templates are there" without listing folders at run time. The
/// asset in "Configs/" carries the options; its entries are built from the content index the
/// build writes, unless the asset lists them itself.
/// </summary>
public sealed partial class ResourceFiles : StaticConfig<ResourceFiles>
{
    /// <summary>Index only files whose names carry numbers.</summary>
    public bool justFilesWithId = true;

    /// <summary>Every indexed file, in the order the index was built (ordinal by path).</summary>
    public List<File> files = [];

    /// <summary>The entries in <paramref name="dire"/> (with its subfolders when asked), by <see cref="File.Id"/>.</summary>
    public static List<File> FindAll(string dire, bool subfolders) => FindAll(dire, subfolders, static _ => true);

    /// <summary>
    /// The entries in <paramref name="dire"/> that <paramref name="match"/> accepts, by
    /// <see cref="File.Id"/> ascending; entries with equal ids keep their index order.
    /// </summary>
    public static List<File> FindAll(string dire, bool subfolders, Func<File, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var folder = NormalizeFolder(dire);

        // A stable sort: a folder of files without numbers (all -1) keeps its index order, so
        // "the second music track" is the same track on every run.
        return [.. Instance.files.Where(f => IsSimilarPath(f.dire, folder, subfolders) && match(f)).OrderBy(f => f.Id)];
    }

    /// <summary>The first entry in index order that is in <paramref name="dire"/> and that <paramref name="match"/> accepts, or null.</summary>
    public static File? Find(string dire, bool subfolders, Func<File, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var folder = NormalizeFolder(dire);
        return Instance.files.Find(f => IsSimilarPath(f.dire, folder, subfolders) && match(f));
    }

    /// <summary>
    /// Whether an entry's folder <paramref name="path"/> is the folder <paramref name="str"/>:
    /// exactly (ordinal) without subfolders; starting with it, ignoring letter case, with them.
    /// A missing folder never matches.
    /// </summary>
    public static bool IsSimilarPath(string? path, string str, bool subfolders)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (path == null)
        {
            return false;
        }

        return subfolders
            ? path.StartsWith(str, StringComparison.OrdinalIgnoreCase)
            : string.Equals(path, str, StringComparison.Ordinal);
    }

    /// <summary>
    /// "Musics", "Musics/" and "\Musics" all name the folder "Musics/"; "" names the content
    /// root, whose files have the folder "".
    /// </summary>
    internal static string NormalizeFolder(string dire)
    {
        ArgumentNullException.ThrowIfNull(dire);
        var folder = dire.Replace('\\', '/').TrimStart('/');
        return folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
    }

    protected override void OnInitialize()
    {
        if (files.Count == 0)
        {
            files = Build(Resources.List(string.Empty, recursive: true), justFilesWithId);
        }
    }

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
