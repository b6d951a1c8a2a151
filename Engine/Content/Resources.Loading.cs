namespace Engine;

public static partial class Resources
{
    private static readonly Dictionary<(Type Type, string Path), object> cache = [];

    // Assets being read right now, so a template can refer to itself (a spawner of its own kind)
    // and an include cycle is caught instead of recursing forever.
    private static readonly Dictionary<(Type Type, string Path), object> loading = [];

    /// <summary>The asset, or null when no file has that path; throws <see cref="TemplateException"/> when malformed.</summary>
    internal static object? LoadCore(Type type, string path)
    {
        var loader = FindLoader(type) ?? throw new InvalidOperationException($"No loader for {type.Name}.");
        if (Locate(path, loader.Extensions) is not { } file)
        {
            return null;
        }

        // Keyed by file, so "Prefabs/Gem" and "Prefabs/Gem.json" are one cached asset.
        var key = (type, file.FileName);
        if (cache.TryGetValue(key, out var cached) || loading.TryGetValue(key, out cached))
        {
            return cached;
        }

        object? asset;
        try
        {
            asset = loader.Load(file);
        }
        catch (Exception ex) when (ex is not TemplateException)
        {
            throw new TemplateException(file.FileName, string.Empty, $"could not be read as {type.Name}: {ex.Message}", ex);
        }

        if (asset != null)
        {
            cache[key] = asset;
        }

        return asset;
    }

    internal static bool IsLoading(Type type, string path) =>
        FindLoader(type) is { } loader && Locate(ResourcePaths.Normalize(path), loader.Extensions) is { } file
        && loading.ContainsKey((type, file.FileName));

    /// <summary>True for types <see cref="Load{T}"/> can read.</summary>
    internal static bool CanLoad(Type type) => FindLoader(type) != null;

    /// <summary>Whether a clone shares values of this type rather than copying them.</summary>
    internal static bool IsShared(Type type) =>
        typeof(Template).IsAssignableFrom(type)
        || typeof(TextAsset).IsAssignableFrom(type)
        || typeof(DataAsset).IsAssignableFrom(type)
        || type.IsDefined(typeof(SharedAssetAttribute), inherit: true)
        || loaders.Keys.Any(t => t.IsAssignableFrom(type));

    private static ResourceFile? Locate(string path, string[] extensions)
    {
        var index = Index;
        foreach (var extension in extensions)
        {
            if (path.EndsWith(extension, StringComparison.Ordinal) && index.Contains(path))
            {
                return FileAt(path[..^extension.Length], path);
            }
        }

        foreach (var extension in extensions)
        {
            var file = path + extension;
            if (index.Contains(file))
            {
                return FileAt(path, file);
            }
        }

        return null;
    }

    private static ResourceFile FileAt(string resourcePath, string file) =>
        new(Path.Combine(Root, file), resourcePath, file);

    /// <summary>Runs a reader while its half-built asset is visible to references back to it.</summary>
    private static T ReadInPlace<T>(T asset, ResourceFile file, Action<T> read)
        where T : class
    {
        var key = (asset.GetType(), file.FileName);
        loading[key] = asset;
        try
        {
            read(asset);
            return asset;
        }
        finally
        {
            loading.Remove(key);
        }
    }
}
