namespace Engine;

/// <summary>Reference paths: names joined by '/', where "" and "." name the template's root.</summary>
internal static class ReferencePath
{
    internal static string[] Split(string path) =>
        [.. path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(p => p != ".")];
}
