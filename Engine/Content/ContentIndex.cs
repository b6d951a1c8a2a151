namespace Engine;

/// <summary>
/// The list of content files the build wrote to ".index" in the content folder. The game finds
/// files through it instead of listing folders, which keeps lookups cheap and the same on every
/// platform.
/// </summary>
internal sealed class ContentIndex
{
    internal const string FileName = ".index";

    private readonly HashSet<string> files;
    private readonly HashSet<string> stems;

    private ContentIndex(IEnumerable<string> entries)
    {
        Files = [.. entries.Select(ResourcePaths.Normalize).Where(e => e.Length > 0).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];
        files = new HashSet<string>(Files, StringComparer.Ordinal);
        stems = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Files)
        {
            // "Road.material.json" answers to "Road" and "Road.material".
            var nameStart = file.LastIndexOf('/') + 1;
            for (var dot = file.IndexOf('.', nameStart + 1); dot > 0; dot = file.IndexOf('.', dot + 1))
            {
                stems.Add(file[..dot]);
            }
        }
    }

    /// <summary>Every file, relative to the content folder with forward slashes, in ordinal order.</summary>
    internal string[] Files { get; }

    internal static ContentIndex Read(string root)
    {
        var path = Path.Combine(root, FileName);
        if (File.Exists(path))
        {
            return new ContentIndex(File.ReadAllLines(path));
        }

        if (!Directory.Exists(root))
        {
            Log.Warning($"Content folder '{root}' does not exist.");
            return new ContentIndex([]);
        }

        // Only a folder the build did not write (a tool's scratch folder) gets here.
        Log.Warning($"Content folder '{root}' has no {FileName}; listing it instead.");
        return new ContentIndex(Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f))
            .Where(f => f != FileName));
    }

    internal bool Contains(string file) => files.Contains(file);

    /// <summary>True when a file is called <paramref name="path"/> with or without an extension.</summary>
    internal bool ContainsStem(string path) => files.Contains(path) || stems.Contains(path);

    internal IEnumerable<string> Under(string folder, bool recursive)
    {
        var prefix = folder.Length == 0 ? string.Empty : folder + "/";
        foreach (var file in Files)
        {
            if (file.StartsWith(prefix, StringComparison.Ordinal) && (recursive || file.IndexOf('/', prefix.Length) < 0))
            {
                yield return file;
            }
        }
    }
}
