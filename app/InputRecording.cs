using System.Text.Json.Serialization;

namespace StackDash;

/// <summary>
/// A session's input, as <c>--record</c> writes it and <c>--replay</c> reads it: the frame time
/// and the seed that make the game repeat itself, the level it started at, and a snapshot of the
/// input for every frame in which it changed.
/// </summary>
public sealed record InputRecording
{
    /// <summary>The version this program writes and the only one it reads.</summary>
    public const int CurrentVersion = 1;

    /// <summary>What every recording says it is.</summary>
    public const string FormatName = "stackdash-input";

    /// <summary>Always <see cref="FormatName"/>.</summary>
    [JsonPropertyName("format")]
    public string Format { get; init; } = FormatName;

    /// <summary>The layout's version.</summary>
    [JsonPropertyName("version")]
    public int Version { get; init; } = CurrentVersion;

    /// <summary>Seconds every frame advanced the clock.</summary>
    [JsonPropertyName("fixedDeltaTime")]
    public double FixedDeltaTime { get; init; }

    /// <summary>The seed of the shared gameplay random generator.</summary>
    [JsonPropertyName("seed")]
    public int Seed { get; init; }

    /// <summary>The level the session was started at with <c>--level</c>, or null for the profile's.</summary>
    [JsonPropertyName("level")]
    public int? Level { get; init; }

    /// <summary>How many frames the session ran.</summary>
    [JsonPropertyName("frames")]
    public int Frames { get; init; }

    /// <summary>The input from each frame in which it changed on, in frame order.</summary>
    [JsonPropertyName("snapshots")]
    public List<InputSnapshot> Snapshots { get; init; } = [];
}
