using System.Text.Json.Serialization;

namespace StackDash;

/// <summary>What was held from one frame of a recording on, until the next snapshot.</summary>
public sealed record InputSnapshot
{
    /// <summary>The frame, counted from 0, from which this holds.</summary>
    [JsonPropertyName("frame")]
    public int Frame { get; init; }

    /// <summary>Pointer position in window pixels: x, y.</summary>
    [JsonPropertyName("pointer")]
    public float[] Pointer { get; init; } = [0f, 0f];

    /// <summary>The mouse buttons held, by name.</summary>
    [JsonPropertyName("mouse")]
    public string[] Mouse { get; init; } = [];

    /// <summary>The keys held, by name.</summary>
    [JsonPropertyName("keys")]
    public string[] Keys { get; init; } = [];

    /// <summary>The gamepad buttons held, by name.</summary>
    [JsonPropertyName("pad")]
    public string[] Pad { get; init; } = [];

    /// <summary>Whether a gamepad was plugged in.</summary>
    [JsonPropertyName("padConnected")]
    public bool PadConnected { get; init; }

    /// <summary>The left stick: x, y.</summary>
    [JsonPropertyName("stick")]
    public float[] Stick { get; init; } = [0f, 0f];

    /// <summary>Wheel movement in this frame only.</summary>
    [JsonPropertyName("scroll")]
    public float Scroll { get; init; }
}
