using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Orvanta;

namespace DesktopSdk;

/// <summary>
/// The analytics service: every event, user property, level and resource call becomes one JSON
/// line appended to "analytics.jsonl" in the data folder, so a play session can be read back.
/// Written on the calling thread, in call order. The line is written into a kept buffer and the
/// file stays open between lines, so an event in play costs the game's heap nothing.
/// </summary>
internal sealed class DesktopAnalytics(SdkCore sdk) : INativeAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    // Room for the round-trip form of a time ("2026-01-31T12:34:56.1234567Z" and then some).
    private const int TimeBytes = 64;

    private readonly Lock gate = new();
    private readonly ArrayBufferWriter<byte> buffer = new(1024);
    private Utf8JsonWriter? writer;
    private FileStream? file;

    public string FilePath => Path.Combine(sdk.DataFolder, FileName);

    public void SetUserProperty(string key, string value)
    {
        lock (gate)
        {
            Begin(NativeNames.SetUserProperty).Text("key", key).Text("value", value);
            End();
        }
    }

    public void LevelStart(long number, string mode)
    {
        lock (gate)
        {
            Begin(NativeNames.LevelStart).Number("number", number).Text("mode", mode);
            End();
        }
    }

    public void LevelEnd(long number, string mode, string success)
    {
        lock (gate)
        {
            Begin(NativeNames.LevelEnd).Number("number", number).Text("mode", mode).Text("success", success);
            End();
        }
    }

    public void LevelEnd(long number, string mode, string success, int progress)
    {
        lock (gate)
        {
            Begin(NativeNames.LevelEnd).Number("number", number).Text("mode", mode).Text("success", success).Number("progress", progress);
            End();
        }
    }

    public void EarnResource(string currency, long value, string item)
    {
        lock (gate)
        {
            Begin(NativeNames.EarnResource).Text("currency", currency).Number("value", value).Text("item", item);
            End();
        }
    }

    public void SpendResource(string currency, long value, string item)
    {
        lock (gate)
        {
            Begin(NativeNames.SpendResource).Text("currency", currency).Number("value", value).Text("item", item);
            End();
        }
    }

    public void AdShowRequest(string adType, string placement)
    {
        lock (gate)
        {
            Begin(NativeNames.AdShowRequest).Text("adType", adType).Text("placement", placement);
            End();
        }
    }

    public void AdShowSuccess(string adType, string placement)
    {
        lock (gate)
        {
            Begin(NativeNames.AdShowSuccess).Text("adType", adType).Text("placement", placement);
            End();
        }
    }

    public void AdShowFailed(string adType, string placement, string reason)
    {
        lock (gate)
        {
            Begin(NativeNames.AdShowFailed).Text("adType", adType).Text("placement", placement).Text("reason", reason);
            End();
        }
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, string> eventParams)
    {
        lock (gate)
        {
            Begin(NativeNames.LogEvent).Text("name", eventName).Map("params", eventParams);
            End();
        }
    }

    /// <summary>Closes the file and drops the kept writer; a later line makes both again.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            CloseFile();
            writer?.Dispose();
            writer = null;
        }
    }

    /// <summary>Starts a line in the kept buffer with its time and call; under the gate.</summary>
    private JsonLine Begin(string call)
    {
        buffer.ResetWrittenCount();
        if (writer is null)
        {
            writer = new Utf8JsonWriter(buffer);
        }
        else
        {
            writer.Reset(buffer);
        }

        writer.WriteStartObject();

        // The round-trip form, as it always was: the writer's own date form drops trailing zeros.
        Span<byte> time = stackalloc byte[TimeBytes];
        DateTime.UtcNow.TryFormat(time, out var written, "O", CultureInfo.InvariantCulture);
        writer.WriteString("time"u8, time[..written]);
        writer.WriteString("call"u8, call);
        return new JsonLine(writer);
    }

    /// <summary>Ends the line and appends it to the file; under the gate.</summary>
    private void End()
    {
        writer!.WriteEndObject();
        writer.Flush();
        buffer.Write("\n"u8);
        try
        {
            file ??= new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
            file.Write(buffer.WrittenSpan);
            file.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A new file may serve where the old one failed (a folder made again, a disk freed).
            CloseFile();
            sdk.Error($"analytics: can't append to {FilePath}: {ex.Message}");
        }
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is left unwritten: every line was flushed as it was written.
        }

        file = null;
    }
}
