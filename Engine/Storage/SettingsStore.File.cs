using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

public sealed partial class SettingsStore
{
    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private bool lastSaveFailed;

    // Set when an unreadable file stays where it is, so no save may replace it.
    private bool unreadableKept;

    /// <summary>Writes the store to its file if it changed since the last save; atomic, so a crash keeps the old file.</summary>
    /// <returns>False if the file could not be written; the changes stay pending for the next try.</returns>
    public bool Save()
    {
        if (!IsDirty)
        {
            return true;
        }

        if (FilePath is null)
        {
            IsDirty = false;
            return true;
        }

        if (unreadableKept)
        {
            // The unreadable file could not be moved aside; writing now would destroy it.
            if (!lastSaveFailed)
            {
                Log.Error($"Not saving settings over {FilePath}: it could not be read or kept aside.");
            }

            lastSaveFailed = true;
            return false;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(ToDocument(), jsonOptions));
            IsDirty = false;
            lastSaveFailed = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The host retries every frame; one line per run of failures is enough.
            if (!lastSaveFailed)
            {
                Log.Error($"Could not save settings to {FilePath}: {ex.Message}");
            }

            lastSaveFailed = true;
            return false;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            var document = JsonSerializer.Deserialize<SettingsDocument>(File.ReadAllBytes(FilePath), jsonOptions);
            Fill(document?.Ints);
            Fill(document?.Floats);
            Fill(document?.Strings);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            // Starting is worth more than the settings, but the file may still mean something to
            // someone: keep it aside, as damaged records are, instead of saving over it.
            values.Clear();
            try
            {
                var aside = DamagedFile.KeepAside(FilePath!);
                Log.Warning($"Settings file {FilePath} is unreadable, starting with empty settings; the file is kept as {aside}: {ex.Message}");
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                unreadableKept = true;
                Log.Error($"Settings file {FilePath} is unreadable and could not be kept aside ({moveFailure.Message}); settings will not be saved this run: {ex.Message}");
            }
        }
    }

    private void Fill<T>(Dictionary<string, T>? section)
        where T : notnull
    {
        foreach (var (key, value) in section ?? [])
        {
            if (!string.IsNullOrEmpty(key) && value is not null)
            {
                values[key] = value;
            }
        }
    }

    private SettingsDocument ToDocument() => new()
    {
        Ints = Section<int>(),
        Floats = Section<float>(),
        Strings = Section<string>(),
    };

    private Dictionary<string, T> Section<T>() =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value, StringComparer.Ordinal);
}
