using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The desktop notification service's file in the data folder: what is scheduled or shown, and
/// the next number to hand out. It outlives the game, so what was scheduled at the last leave is
/// still known at the next start.
/// </summary>
internal sealed class NotificationFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "notifications.json";

    /// <summary>What a file that does not decode is renamed to, so that nothing is lost for a look later.</summary>
    public const string KeptAsideSuffix = ".bad";

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    [JsonPropertyName("nextId")]
    public int NextId { get; set; } = 1;

    [JsonPropertyName("notifications")]
    public List<ScheduledNotification> Notifications { get; set; } = [];

    /// <summary>
    /// Reads <paramref name="path"/>; a missing file is empty. A file that does not decode is
    /// treated as empty too and moved aside (to the same name with ".bad"), with a warning.
    /// </summary>
    public static NotificationFile Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return new NotificationFile();
            }

            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the notifications file {path}: {ex.Message}; starting without scheduled notifications.");
            return new NotificationFile();
        }

        try
        {
            var file = JsonSerializer.Deserialize<NotificationFile>(text, JsonOptions);
            if (file is { Notifications: not null } && file.Notifications.TrueForAll(static n => n is not null))
            {
                file.NextId = Math.Max(file.NextId, file.Notifications.Count == 0 ? 1 : file.Notifications.Max(static n => n.Id) + 1);
                return file;
            }
        }
        catch (JsonException)
        {
        }

        KeepAside(path);
        return new NotificationFile();
    }

    /// <summary>Writes the file atomically; a failure is logged and the old file stays.</summary>
    /// <returns>False when the file could not be written.</returns>
    public bool Save(string path)
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(this, JsonOptions));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the notifications file {path}: {ex.Message}");
            return false;
        }
    }

    private static void KeepAside(string path)
    {
        var aside = path + KeptAsideSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"The notifications file {path} does not decode; it is kept as {aside} and no notification is scheduled.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The notifications file {path} does not decode and could not be kept aside ({ex.Message}); no notification is scheduled.");
        }
    }
}
