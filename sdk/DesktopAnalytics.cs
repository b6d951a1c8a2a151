/*
 * Keeps a local record of the game's analytics calls. Declare maps each Java method to a lambda
 * that hands Append the call's name and a callback for that call's own fields. Append writes the
 * time and the name, runs the callback inside the same JSON object, and only then touches the
 * file.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Interop;

namespace DesktopSdk;

/// <summary>
/// The analytics service: every event, user property, level and resource call becomes one JSON
/// line appended to "analytics.jsonl" in the data folder, so a play session can be read back.
/// Written on the calling thread, in call order.
/// </summary>
internal sealed class DesktopAnalytics(SdkCore sdk)
{
    public const string JavaName = "io.brisko.nimbra.Analytics";
    public const string FileName = "analytics.jsonl";

    private readonly Lock gate = new();

    public string FilePath => Path.Combine(sdk.DataFolder, FileName);

    public static NativeClass Declare()
    {
        var s = JavaType.String;
        var l = JavaType.Long;
        // Each cast unboxes an argument, so it must match the type declared for it: long for l,
        // int for JavaType.Int; a mismatch or a null number throws. The two levelEnd entries
        // differ only in their parameter lists, and the longer one adds progress.
        return new NativeClass<DesktopAnalytics>(JavaName)
            .Method("setUserProperty", [s, s], (a, x) => a.Append("setUserProperty", w => Text(w, "key", x[0]).Text("value", x[1])))
            .Method("levelStart", [l, s], (a, x) => a.Append("levelStart", w => Number(w, "number", (long)x[0]!).Text("mode", x[1])))
            .Method("levelEnd", [l, s, s], (a, x) => a.Append("levelEnd", w => Number(w, "number", (long)x[0]!).Text("mode", x[1]).Text("success", x[2])))
            .Method("levelEnd", [l, s, s, JavaType.Int], (a, x) => a.Append("levelEnd", w => Number(w, "number", (long)x[0]!).Text("mode", x[1]).Text("success", x[2]).Number("progress", (int)x[3]!)))
            .Method("earnResource", [s, l, s], (a, x) => a.Append("earnResource", w => Text(w, "currency", x[0]).Number("value", (long)x[1]!).Text("item", x[2])))
            .Method("spendResource", [s, l, s], (a, x) => a.Append("spendResource", w => Text(w, "currency", x[0]).Number("value", (long)x[1]!).Text("item", x[2])))
            .Method("adShowRequest", [s, s], (a, x) => a.Append("adShowRequest", w => Text(w, "adType", x[0]).Text("placement", x[1])))
            .Method("adShowSuccess", [s, s], (a, x) => a.Append("adShowSuccess", w => Text(w, "adType", x[0]).Text("placement", x[1])))
            .Method("adShowFailed", [s, s, s], (a, x) => a.Append("adShowFailed", w => Text(w, "adType", x[0]).Text("placement", x[1]).Text("reason", x[2])))
            .Method("logEvent", [s, JavaType.Class("java.util.HashMap")], (a, x) => a.Append("logEvent", w => Text(w, "name", x[0]).Map("params", (JavaMap?)x[1])));
    }

    /// <summary>
    /// Starts the field chain on the writer Append passes in; later fields are added to the
    /// JsonLine it returns.
    /// </summary>
    private static JsonLine Text(Utf8JsonWriter writer, string name, object? value) => new JsonLine(writer).Text(name, value);

    private static JsonLine Number(Utf8JsonWriter writer, string name, long value) => new JsonLine(writer).Number(name, value);

    private void Append(string call, Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        // This writer must be disposed before the buffer is read, since disposing flushes what it
        // still holds.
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
            // Threads take turns here, so two appends through this object don't collide on the
            // file. The time was stamped before the lock, so lines from different threads can
            // stand slightly out of time order.
            lock (gate)
            {
                File.AppendAllText(FilePath, line + "\n");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A failed write loses this one line and is only logged; the game's call still returns
            // normally.
            sdk.Error($"analytics: can't append to {FilePath}: {ex.Message}");
        }
    }
}
