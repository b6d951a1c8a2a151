namespace Engine;

/// <summary>
/// The game's content: files under <see cref="Root"/>, found through the index the build writes
/// and named by their path without extension ("Game/Roads/Static/Start", "Configs/Core").
/// Every JSON file ends in ".json"; what it is read as follows from the type asked for:
/// <see cref="Template"/> (an object tree), <see cref="TextAsset"/> (its text), a
/// <see cref="DataAsset"/> subclass (its fields), or a type another layer registered with
/// <see cref="RegisterLoader{T}"/>. Loaded assets are cached by type and path. A missing file
/// is a warning and a malformed one an error in the log; both return null. Main thread only.
/// </summary>
public static partial class Resources
{
    private static string? root;
    private static ContentIndex? index;

    /// <summary>The content folder; by default "content" next to the program. Setting it empties the cache.</summary>
    public static string Root
    {
        get => root ??= Path.Combine(AppContext.BaseDirectory, "content");
        set
        {
            root = Path.GetFullPath(value);
            ClearCache();
        }
    }

    private static ContentIndex Index => index ??= ContentIndex.Read(Root);

    /// <summary>True when a content file has this path, with any extension or exactly.</summary>
    public static bool Exists(string path) => Index.ContainsStem(ResourcePaths.Normalize(path));

    /// <summary>
    /// The asset at <paramref name="path"/> read as <typeparamref name="T"/>, from the cache after
    /// the first time; null (with a log line) when it is missing or malformed.
    /// </summary>
    public static T? Load<T>(string path)
        where T : class
    {
        path = ResourcePaths.Normalize(path);
        if (FindLoader(typeof(T)) == null)
        {
            Log.Error($"Resources: no loader for {typeof(T).Name} (asked for '{path}').");
            return null;
        }

        try
        {
            var asset = LoadCore(typeof(T), path);
            if (asset == null)
            {
                Log.Warning($"Resources: '{path}' ({typeof(T).Name}) not found in {Root}.");
            }

            return (T?)asset;
        }
        catch (TemplateException ex)
        {
            Log.Error(ex.Message);
            return null;
        }
    }

    /// <summary>Every <typeparamref name="T"/> under <paramref name="folder"/> and its subfolders, in path order.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : class
    {
        var result = new List<T>();
        if (FindLoader(typeof(T)) is not { } loader)
        {
            Log.Error($"Resources: no loader for {typeof(T).Name} (asked for '{folder}').");
            return result;
        }

        var paths = Index.Under(ResourcePaths.Normalize(folder), recursive: true)
            .Select(file => StemFor(file, loader.Extensions))
            .OfType<string>()
            .Distinct(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (Load<T>(path) is { } asset)
            {
                result.Add(asset);
            }
        }

        return result;
    }

    /// <summary>
    /// The content files under <paramref name="folder"/> ("" for all), relative to the content
    /// folder with their extensions and forward slashes, in ordinal order.
    /// </summary>
    public static IReadOnlyList<string> List(string folder, bool recursive = true) =>
        [.. Index.Under(ResourcePaths.Normalize(folder), recursive)];

    /// <summary>
    /// Teaches <see cref="Load{T}"/> to read <typeparamref name="T"/> from files with the given
    /// extensions (with the dot, tried in order). The reader gets the file on disk and the resource
    /// path and returns null after logging why it could not read it. Replaces an earlier loader.
    /// </summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, string, T?> load)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(extensions);
        ArgumentNullException.ThrowIfNull(load);
        loaders[typeof(T)] = new ResourceLoader([.. extensions], file => load(file.FullPath, file.ResourcePath));
        foreach (var key in cache.Keys.Where(k => k.Type == typeof(T)).ToList())
        {
            cache.Remove(key);
        }
    }

    /// <summary>Forgets every loaded asset and re-reads the index on next use.</summary>
    public static void ClearCache()
    {
        cache.Clear();
        index = null;
    }

    private static string? StemFor(string file, string[] extensions)
    {
        foreach (var extension in extensions)
        {
            if (file.EndsWith(extension, StringComparison.Ordinal) && file.Length > extension.Length)
            {
                return file[..^extension.Length];
            }
        }

        return null;
    }
}
