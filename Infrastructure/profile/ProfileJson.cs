using System.Text.Json;
using System.Text.Json.Serialization;

namespace Infrastructure;

/// <summary>
/// The profile's text form for the cloud save and the log: the same JSON as the object store
/// writes, keyed by the record's field names exactly as written.
/// </summary>
internal static class ProfileJson
{
    private static readonly JsonSerializerOptions compact = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly JsonSerializerOptions indented = new(compact) { WriteIndented = true };

    public static string Write(Profile.Database record, Type recordType) => JsonSerializer.Serialize(record, recordType, compact);

    public static string WriteIndented(Profile.Database record, Type recordType) => JsonSerializer.Serialize(record, recordType, indented);

    /// <summary>The record in <paramref name="json"/>, or null for an empty text or a JSON null.</summary>
    /// <exception cref="JsonException">The text is not a record of <paramref name="recordType"/>.</exception>
    public static Profile.Database? Read(string? json, Type recordType) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize(json, recordType, compact) as Profile.Database;
}
