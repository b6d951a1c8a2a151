using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Lets a <see cref="Curve"/> travel through System.Text.Json in the same form content files use,
/// <c>{ "keys": [[t, v, in, out], ...] }</c>. Without it a curve is written as its read-only key
/// list, which the serializer can neither write back nor construct from, so a stored record
/// holding a curve could be saved but never loaded again.
/// </summary>
internal sealed class CurveJsonConverter : JsonConverter<Curve>
{
    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var doc = JsonDocument.ParseValue(ref reader);
        return new Curve(ContentJson.Read(doc.RootElement, TemplateReader.ReadCurveKeys));
    }

    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("keys");
        foreach (var key in value.Keys)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(key.time);
            writer.WriteNumberValue(key.value);
            writer.WriteNumberValue(key.inTangent);
            writer.WriteNumberValue(key.outTangent);
            writer.WriteEndArray();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
