using System.Collections.Frozen;
using System.Text.Json;
using Engine.Interop;

namespace DesktopSdk;

/// <summary>
/// The remote configuration: a fetch reads one JSON object from a file (the data folder's
/// "remote-config.json", or <see cref="SdkSettings.RemoteConfigPath"/>) after a short delay, as if
/// it came from the publisher's servers. Offline, or with a malformed file, the fetch fails and the
/// values of an earlier fetch stay. Without the default file there is nothing configured.
/// </summary>
internal sealed class DesktopRemoteConfig(SdkCore sdk)
{
    public const string JavaName = "io.brisko.nimbra.RemoteConfig";
    public const string FileName = "remote-config.json";

    private volatile FrozenDictionary<string, string> values = FrozenDictionary<string, string>.Empty;

    public static NativeClass Declare() =>
        new NativeClass<DesktopRemoteConfig>(JavaName)
            .Method("fetchRemoteConfig", c => c.Fetch())
            .Method("getRemoteConfigValue", JavaType.String, [JavaType.String, JavaType.String], (c, a) => c.Value((string?)a[0], (string?)a[1]));

    private void Fetch()
    {
        sdk.Info("fetchRemoteConfig");
        sdk.Thread.PostDelayed(SdkSettings.RemoteConfigDelay, Read);
    }

    /// <summary>The fetched value: a text as it is, any other JSON value as written (numbers, true, false).</summary>
    private string? Value(string? key, string? defaultValue) =>
        key is not null && values.TryGetValue(key, out var value) ? value : defaultValue;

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
            sdk.SendNow("OnRemoteConfigFetched", "{}");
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

            json = document.RootElement.GetRawText();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Fail($"can't read {path}: {ex.Message}");
            return;
        }

        values = read.ToFrozenDictionary(StringComparer.Ordinal);
        sdk.Info($"remote config: {read.Count} values from {path}");
        sdk.SendNow("OnRemoteConfigFetched", json);
    }

    private void Fail(string reason)
    {
        sdk.Warning("remote config fetch failed: " + reason);
        sdk.SendNow("OnRemoteConfigFetchFailed", reason);
    }
}
