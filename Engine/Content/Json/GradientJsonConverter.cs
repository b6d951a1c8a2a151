using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Lets a <see cref="Gradient"/> travel through System.Text.Json in the content form,
/// <c>{ "colors": [[t, colour], ...], "alphas": [[t, a], ...] }</c>. Without it the serializer
/// builds an empty gradient from the parameterless constructor and drops the keys without a word.
/// Colours are written as [r, g, b, a] so a round trip keeps them exactly.
/// </summary>
internal sealed class GradientJsonConverter : JsonConverter<Gradient>
{
    public override Gradient Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var doc = JsonDocument.ParseValue(ref reader);
        var (colors, alphas) = ContentJson.Read(doc.RootElement, TemplateReader.ReadGradientKeys);
        return new Gradient(colors, alphas);
    }

    public override void Write(Utf8JsonWriter writer, Gradient value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("colors");
        foreach (var key in value.ColorKeys)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(key.Time);
            writer.WriteStartArray();
            writer.WriteNumberValue(key.Color.r);
            writer.WriteNumberValue(key.Color.g);
            writer.WriteNumberValue(key.Color.b);
            writer.WriteNumberValue(key.Color.a);
            writer.WriteEndArray();
            writer.WriteEndArray();
        }

        writer.WriteEndArray();
        writer.WriteStartArray("alphas");
        foreach (var key in value.AlphaKeys)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(key.Time);
            writer.WriteNumberValue(key.Alpha);
            writer.WriteEndArray();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
