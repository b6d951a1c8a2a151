/*
 * Sends a small holder class through System.Text.Json and compares curves and gradients by their
 * keys or by the values they evaluate to. The round trips show that no key data is lost, and the
 * curve test also pins the written text. The reading tests cover the looser forms, nulls, absent
 * members and malformed input, which must end in a JsonException.
 */
using System.Text.Json;

namespace Engine.Tests.Content;

/// <summary>Curves and gradients in stored records: the serializer writes and reads them in the content form.</summary>
public sealed class JsonFormTests
{
    /// <summary>
    /// The holder's members are public fields, which System.Text.Json skips unless IncludeFields is
    /// set.
    /// </summary>
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public sealed class Holder
    {
        public Curve? curve;
        public Gradient? gradient;
    }

    [Fact]
    public void A_curve_round_trips_with_every_key_and_tangent()
    {
        var curve = new Curve(new Keyframe(0f, 1f, 0.5f, -2f), new Keyframe(1.25f, 3.1f, 4f, 0.125f));

        var json = JsonSerializer.Serialize(new Holder { curve = curve }, options);
        var back = JsonSerializer.Deserialize<Holder>(json, options)!.curve!;

        // Each key is written as time, value, in tangent, out tangent.
        Assert.Contains("\"curve\":{\"keys\":[[0,1,0.5,-2],[1.25,3.1,4,0.125]]}", json, StringComparison.Ordinal);
        Assert.Equal(curve.Keys, back.Keys);
    }

    /// <summary>
    /// Halfway between 2 and 4 is 3, and tangents of 2 trace the straight line through the same
    /// point. A single key holds its value 5 at time 9, and a curve without keys evaluates to 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "keys": [[0, 2], [1, 4]] }""", 0.5f, 3f)]
    [InlineData("""[[0, 2, 2, 2], [1, 4, 2, 2]]""", 0.5f, 3f)]
    [InlineData("""{ "keys": [{ "time": 0, "value": 5 }] }""", 9f, 5f)]
    [InlineData("""{ "keys": [] }""", 1f, 0f)]
    public void A_curve_reads_from_any_form_a_content_file_may_use(string curveJson, float time, float expected)
    {
        var back = JsonSerializer.Deserialize<Holder>($$"""{ "curve": {{curveJson}} }""", options)!;

        Assert.Equal(expected, back.curve!.Evaluate(time), 5);
    }

    /// <summary>
    /// The cases are a key without a value, an unknown member, a bare number, a colour that is not
    /// accepted, and an array where a gradient needs an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "curve": { "keys": [[0]] } }""")]
    [InlineData("""{ "curve": { "points": [] } }""")]
    [InlineData("""{ "curve": 3 }""")]
    [InlineData("""{ "gradient": { "colors": [[0, "pink"]] } }""")]
    [InlineData("""{ "gradient": [] }""")]
    public void A_malformed_curve_or_gradient_is_a_json_error(string json) =>
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Holder>(json, options));

    [Fact]
    public void A_missing_curve_or_gradient_stays_null()
    {
        // Covers both ways to be absent: curve is an explicit null, gradient does not appear in
        // the text.
        var back = JsonSerializer.Deserialize<Holder>("""{ "curve": null }""", options)!;

        Assert.Null(back.curve);
        Assert.Null(back.gradient);
    }

    [Fact]
    public void A_gradient_round_trips_with_its_colour_and_alpha_keys()
    {
        var gradient = new Gradient(
            [new GradientColorKey(0f, new Color(0.1f, 0.2f, 0.3f)), new GradientColorKey(1f, Color.White)],
            [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(0.7f, 0.25f)]);

        var json = JsonSerializer.Serialize(new Holder { gradient = gradient }, options);
        var back = JsonSerializer.Deserialize<Holder>(json, options)!.gradient!;

        Assert.Equal(gradient.ColorKeys, back.ColorKeys);
        Assert.Equal(gradient.AlphaKeys, back.AlphaKeys);
    }

    [Fact]
    public void A_gradient_reads_hex_colours_as_content_files_write_them()
    {
        var back = JsonSerializer.Deserialize<Holder>("""{ "gradient": { "colors": [[0, "#FF0000"], [1, "#0000FF"]] } }""", options)!;

        Assert.Equal(new Color(0.5f, 0f, 0.5f), back.gradient!.Evaluate(0.5f));
    }
}
