using System.Collections.Frozen;
using System.Text.Json;
using Orvanta;

namespace DesktopSdk;

/// <summary>
/// The remote configuration: a fetch reads one JSON object from a file (the data folder's
/// "remote-config.json", or <see cref="SdkSettings.RemoteConfigPath"/>) after a short delay, as if
/// it came from the publisher's servers. Offline, or with a malformed file, the fetch fails and the
/// values of an earlier fetch stay. Without the default file there is nothing configured.
/// </summary>
internal sealed class DesktopRemoteConfig(SdkCore sdk) : INativeRemoteConfig
{
    public const string FileName = "remote-config.json";

    private volatile FrozenDictionary<string, string> values = FrozenDictionary<string, string>.Empty;

    public void Fetch()
    {
        sdk.Info("fetchRemoteConfig");
        sdk.Thread.PostDelayed(SdkSettings.RemoteConfigDelay, "remote config fetch", Answer);
    }

    /// <summary>The fetched value: a text as it is, any other JSON value as written (numbers, true, false).</summary>
    public string? GetValue(string? key, string? defaultValue) =>
        key is not null && values.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Every fetch is answered, whatever the file holds: a surprise while reading is a failed fetch.</summary>
    private void Answer()
    {
        try
        {
            Read();
        }
        catch (Exception ex)
        {
            Fail("can't read the remote config: " + ex.Message);
        }
    }

    private void Read()
    {
        if (!sdk.IsOnline)
        {
            Fail("offline");
            return;
        }

        var explicitPath = SdkSettings.RemoteConfigPath;
        var path = explicitPath ?? Path.Combine(sdk.DataFolder, FileName);
        if (explicitPath is null && !File.Exists(path))
        {
            values = FrozenDictionary<string, string>.Empty;
            sdk.Info($"remote config: no {path}, nothing configured");
            sdk.SendNow(static r => r.OnRemoteConfigFetched("{}"));
            return;
        }

        string json;
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Fail($"{path} does not hold a JSON object");
                return;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                // A key or text that is no valid Unicode (a lone surrogate escaped in the JSON)
                // cannot become a string: that value is left out and the others are read.
                try
                {
                    switch (property.Value.ValueKind)
                    {
                        case JsonValueKind.Null:
                            break;
                        case JsonValueKind.String:
                            read[property.Name] = property.Value.GetString()!;
                            break;
                        default:
                            read[property.Name] = property.Value.GetRawText();
                            break;
                    }
                }
                catch (InvalidOperationException ex)
                {
                    sdk.Warning($"remote config: a value in {path} is left out: {ex.Message}");
                }
            }

            json = document.RootElement.GetRawText();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Fail($"can't read {path}: {ex.Message}");
            return;
        }

        values = read.ToFrozenDictionary(StringComparer.Ordinal);
        sdk.Info($"remote config: {read.Count} values from {path}");
        sdk.SendNow(r => r.OnRemoteConfigFetched(json));
    }

    private void Fail(string reason)
    {
        sdk.Warning("remote config fetch failed: " + reason);
        sdk.SendNow(r => r.OnRemoteConfigFetchFailed(reason));
    }
}
