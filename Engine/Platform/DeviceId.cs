/*
 * Gives the install one random id, held in memory after the first call and on disk between runs.
 * Callers share the cached value under one lock, and the file is touched only while that cache is
 * empty. Application.Initialize calls Forget, so the next Get consults the newly set folder.
 */
namespace Engine;

/// <summary>Reads, or makes and keeps, the install's random id.</summary>
internal static class DeviceId
{
    public const string FileName = "device-id";

    private static readonly Lock gate = new();
    private static string? cached;

    public static string Get(string dataFolder)
    {
        lock (gate)
        {
            // Once an id is cached, dataFolder has no effect until Forget.
            return cached ??= ReadOrCreate(Path.Combine(dataFolder, FileName));
        }
    }

    public static void Forget()
    {
        lock (gate)
        {
            cached = null;
        }
    }

    private static string ReadOrCreate(string path)
    {
        try
        {
            // Malformed text, such as a 31-digit id, falls through and is overwritten by a fresh
            // one.
            if (File.Exists(path) && File.ReadAllText(path).Trim() is var stored && IsValid(stored))
            {
                return stored;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}, making a new device id: {ex.Message}");
        }

        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(path, fresh);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The id still works for this run; it just won't survive a restart.
            Log.Warning($"Could not keep the device id in {path}: {ex.Message}");
        }

        return fresh;
    }

    /// <summary>
    /// Matches the "N" Guid format: 32 hex digits without dashes, in either case.
    /// </summary>
    private static bool IsValid(string id) => id.Length == 32 && id.All(char.IsAsciiHexDigit);
}
