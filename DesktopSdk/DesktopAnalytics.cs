using System.Globalization;
using System.Text;
using System.Text.Json;
using Orvanta;

namespace DesktopSdk;

/// <summary>
/// The analytics service: every event, user property, level and resource call becomes one JSON
/// line appended to "analytics.jsonl" in the data folder, so a play session can be read back.
/// Written on the calling thread, in call order.
/// </summary>
internal sealed class DesktopAnalytics(SdkCore sdk) : INativeAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly Lock gate = new();

    public string FilePath => Path.Combine(sdk.DataFolder, FileName);

    public void SetUserProperty(string key, string value) =>
        Append(NativeNames.SetUserProperty, w => new JsonLine(w).Text("key", key).Text("value", value));

    public void LevelStart(long number, string mode) =>
        Append(NativeNames.LevelStart, w => new JsonLine(w).Number("number", number).Text("mode", mode));

    public void LevelEnd(long number, string mode, string success) =>
        Append(NativeNames.LevelEnd, w => new JsonLine(w).Number("number", number).Text("mode", mode).Text("success", success));

    public void LevelEnd(long number, string mode, string success, int progress) =>
        Append(NativeNames.LevelEnd, w => new JsonLine(w).Number("number", number).Text("mode", mode).Text("success", success).Number("progress", progress));

    public void EarnResource(string currency, long value, string item) =>
        Append(NativeNames.EarnResource, w => new JsonLine(w).Text("currency", currency).Number("value", value).Text("item", item));

    public void SpendResource(string currency, long value, string item) =>
        Append(NativeNames.SpendResource, w => new JsonLine(w).Text("currency", currency).Number("value", value).Text("item", item));

    public void AdShowRequest(string adType, string placement) =>
        Append(NativeNames.AdShowRequest, w => new JsonLine(w).Text("adType", adType).Text("placement", placement));

    public void AdShowSuccess(string adType, string placement) =>
        Append(NativeNames.AdShowSuccess, w => new JsonLine(w).Text("adType", adType).Text("placement", placement));

    public void AdShowFailed(string adType, string placement, string reason) =>
        Append(NativeNames.AdShowFailed, w => new JsonLine(w).Text("adType", adType).Text("placement", placement).Text("reason", reason));

    public void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams) =>
        Append(NativeNames.LogEvent, w => new JsonLine(w).Text("name", eventName).Map("params", eventParams));

    private void Append(string call, Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("call", call);
            fields(writer);
            writer.WriteEndObject();
        }

        var line = Encoding.UTF8.GetString(buffer.ToArray());
        try
        {
            lock (gate)
            {
                File.AppendAllText(FilePath, line + "\n");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            sdk.Error($"analytics: can't append to {FilePath}: {ex.Message}");
        }
    }
}
