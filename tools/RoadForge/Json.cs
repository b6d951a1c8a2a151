using System.Numerics;
using System.Text.Json.Nodes;

namespace RoadForge;

/// <summary>Template values in the form the content loader reads, rounded so regenerated files only change when a piece does.</summary>
internal static class Json
{
    public static JsonArray Vec(Vector3 v) => [Round(v.X), Round(v.Y), Round(v.Z)];

    public static JsonArray Vec(float x, float y, float z) => Vec(new Vector3(x, y, z));

    public static JsonArray Rotation(Vector3 forward) => Vec(Heading.PitchOf(forward), Heading.YawOf(forward), 0f);

    public static JsonObject Asset(string path) => new() { ["asset"] = path };

    public static JsonObject Ref(string path) => new() { ["ref"] = path };

    /// <summary>A copy of a prefab placed at <paramref name="position"/>, turned to head along <paramref name="forward"/>.</summary>
    public static JsonObject Instance(string name, string template, Vector3 position, Vector3 forward) => new()
    {
        ["name"] = name,
        ["template"] = template,
        ["position"] = Vec(position),
        ["rotation"] = Rotation(forward),
    };

    public static JsonObject Component(string type, params (string Key, JsonNode? Value)[] fields)
    {
        var component = new JsonObject { ["type"] = type };
        foreach (var (key, value) in fields)
        {
            component[key] = value;
        }

        return component;
    }

    private static double Round(float value)
    {
        var rounded = Math.Round(value, 3, MidpointRounding.AwayFromZero);

        // "-0" reads back the same but makes a noisy diff.
        return rounded == 0 ? 0 : rounded;
    }
}
