using System.Text.Json;

namespace Ordeal;

/// <summary>Reads the cloud copy of the profile the desktop SDK keeps: its session count, level and gems.</summary>
internal static class CloudCopy
{
    /// <summary>The cloud copy's file in the cloud folder.</summary>
    public const string FileName = "stackdash.profile.data";

    /// <summary>
    /// The session count and progress in the cloud copy in <paramref name="cloudFolder"/>, or the
    /// reason it is not a complete copy (missing, unreadable, a temp file left beside it).
    /// </summary>
    public static (int Sessions, Progress Progress)? Read(string cloudFolder, out string? problem)
    {
        problem = null;
        var path = Path.Combine(cloudFolder, FileName);
        if (!File.Exists(path))
        {
            problem = "no cloud copy";
            return null;
        }

        if (Directory.Exists(cloudFolder) && Directory.GetFiles(cloudFolder, "*.tmp*").Length > 0)
        {
            problem = "a temp file was left in the cloud folder";
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;

            // Each counter is stored scrambled with its plain value beside it.
            static int Plain(JsonElement root, string name) => root.GetProperty(name).GetProperty("c").GetInt32();
            return (Plain(root, "sessions"), new Progress(Plain(root, "level"), Plain(root, "gems")));
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException)
        {
            problem = "the cloud copy cannot be read: " + ex.Message;
            return null;
        }
    }
}
