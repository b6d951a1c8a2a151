using System.Text.Json.Serialization;

namespace Engine;

/// <summary>One notification the desktop's notification service holds: scheduled, or shown and not yet cancelled.</summary>
public sealed class ScheduledNotification
{
    /// <summary>The service's number for it, unique within the data folder; <c>--from-notification</c> names it.</summary>
    [JsonPropertyName("id")]
    public int Id { get; set; }

    /// <summary>The channel it was sent on.</summary>
    [JsonPropertyName("channel")]
    public string Channel { get; set; } = "";

    /// <summary>The first line the player sees.</summary>
    [JsonPropertyName("title")]
    public string Title { get; set; } = "";

    /// <summary>The text under the title.</summary>
    [JsonPropertyName("body")]
    public string Body { get; set; } = "";

    /// <summary>The name of the icon shown beside it.</summary>
    [JsonPropertyName("largeIcon")]
    public string LargeIcon { get; set; } = "";

    /// <summary>The sender's own data, handed back when the game is opened from the notification.</summary>
    [JsonPropertyName("data")]
    public string Data { get; set; } = "";

    /// <summary>When it is due, in UTC.</summary>
    [JsonPropertyName("fireAt")]
    public DateTimeOffset FireAt { get; set; }

    /// <summary>Whether it has been delivered to the desktop.</summary>
    [JsonPropertyName("shown")]
    public bool Shown { get; set; }
}
