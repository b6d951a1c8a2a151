namespace Engine;

/// <summary>Spelling rules for resource paths: forward slashes, no leading or trailing slash.</summary>
internal static class ResourcePaths
{
    internal static string Normalize(string path) => path.Replace('\\', '/').Trim().Trim('/');

    internal static string NameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>The path without its last file extension.</summary>
    internal static string Strip(string file)
    {
        var name = NameOf(file);
        var dot = name.LastIndexOf('.');
        return dot <= 0 ? file : file[..(file.Length - name.Length + dot)];
    }
}
