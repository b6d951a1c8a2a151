using System.Text.Json;

namespace Engine;

// THROWAWAY: stands in for the engine's content loading until it is merged; delete this folder then.
public static class Resources
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static void ClearCache()
    {
    }

    public static T? Load<T>(string path)
        where T : class
    {
        var file = Path.Combine(Root, path + ".json");
        if (!File.Exists(file))
        {
            Log.Warning($"Resource not found: {path}");
            return null;
        }

        return JsonSerializer.Deserialize<T>(File.ReadAllBytes(file), options);
    }
}
