using System.Text.Json;

namespace DesktopSdk;

/// <summary>Chains the fields of one analytics line, so each call's line reads as one expression.</summary>
internal readonly struct JsonLine(Utf8JsonWriter writer)
{
    public JsonLine Text(string name, string? value)
    {
        if (value is null)
        {
            writer.WriteNull(name);
        }
        else
        {
            writer.WriteString(name, value);
        }

        return this;
    }

    public JsonLine Number(string name, long value)
    {
        writer.WriteNumber(name, value);
        return this;
    }

    public JsonLine Map(string name, IReadOnlyDictionary<string, string>? map)
    {
        writer.WriteStartObject(name);
        if (map is Dictionary<string, string> dictionary)
        {
            // The concrete map's own enumerator: walking it through the interface would box one per line.
            foreach (var (key, value) in dictionary)
            {
                writer.WriteString(key, value);
            }
        }
        else if (map is not null)
        {
            foreach (var (key, value) in map)
            {
                writer.WriteString(key, value);
            }
        }

        writer.WriteEndObject();
        return this;
    }
}
