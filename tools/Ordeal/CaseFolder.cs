namespace Ordeal;

/// <summary>
/// The folders of one case: its own root, with a data folder and the cloud folder the game
/// puts beside it, optionally filled with a copy of the harness's stored profile.
/// </summary>
internal sealed class CaseFolder
{
    /// <summary>The folder name the game's data sits in.</summary>
    public const string DataName = "StackDash";

    /// <summary>The folder name of the cloud copy beside the data folder.</summary>
    public const string CloudName = "StackDash-cloud";

    public CaseFolder(string root)
    {
        Root = root;
        Directory.CreateDirectory(root);
    }

    /// <summary>The case's own folder.</summary>
    public string Root { get; }

    /// <summary>The data folder passed with --data-dir.</summary>
    public string Data => Path.Combine(Root, DataName);

    /// <summary>The cloud folder the game keeps beside <see cref="Data"/>.</summary>
    public string Cloud => Path.Combine(Root, CloudName);

    /// <summary>A path inside the case's folder.</summary>
    public string At(string relative) => Path.Combine(Root, relative);

    /// <summary>Copies the data and cloud folders of <paramref name="source"/> into this case.</summary>
    public void CopyFrom(CaseFolder source)
    {
        Copy(source.Data, Data);
        Copy(source.Cloud, Cloud);
    }

    /// <summary>The bytes of the stored profile files (the local records and the cloud copy), by path, to tell whether a run changed them.</summary>
    public Dictionary<string, byte[]> StoredProfile()
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var folder in new[] { Data, Cloud })
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }

            foreach (var file in Directory.GetFiles(folder).Where(IsProfileFile))
            {
                files[file] = File.ReadAllBytes(file);
            }
        }

        return files;
    }

    private static bool IsProfileFile(string path) =>
        path.EndsWith(".lumex", StringComparison.Ordinal) || path.EndsWith(".data", StringComparison.Ordinal);

    private static void Copy(string from, string to)
    {
        if (!Directory.Exists(from))
        {
            return;
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }
    }
}
