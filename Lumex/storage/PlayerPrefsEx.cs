using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Lumex;

/// <summary>
/// The persistent object store: each record is JSON in a file of its own in the data folder, with
/// the file's name and bytes scrambled by <see cref="Core"/>'s key so players don't edit them by hand.
/// Main thread only; a write takes the record's bytes at once (the disk gets them in the background
/// once the program switches <see cref="FileWriteQueue.Shared"/> so) and never leaves a half-written record behind.
/// </summary>
public static partial class PlayerPrefsEx
{
    /// <summary>Ending of every record file.</summary>
    public const string FileExtension = ".lumex";

    // No naming policy: the keys are the field names exactly as written, since records are made of public fields.
    private static readonly JsonSerializerOptions jsonOptions = CreateJsonOptions();

    // Strict, so bytes that were never UTF-8 count as a damaged record instead of turning into "?".
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// How records are read and written: public fields included, keys exactly the field names.
    /// Code that takes a record's JSON from elsewhere (a remote configuration) reads it with these,
    /// so what it accepts is exactly what the store can keep and give back. Read-only.
    /// </summary>
    public static JsonSerializerOptions JsonOptions => jsonOptions;

    /// <summary>Writes <paramref name="value"/> as a record of <paramref name="objectType"/> under <paramref name="key"/>.</summary>
    public static void SetObject(string key, Type objectType, object? value) =>
        Write(key, JsonSerializer.Serialize(value, objectType, jsonOptions));

    /// <summary>
    /// Reads the record under <paramref name="key"/> as <paramref name="objectType"/>; <paramref name="defaultValue"/>
    /// when there is none, or when the stored bytes are damaged (that file is then kept aside and logged).
    /// </summary>
    public static object? GetObject(string key, Type objectType, object? defaultValue) =>
        Read(key, text => JsonSerializer.Deserialize(text, objectType, jsonOptions)) ?? defaultValue;

    /// <summary>Writes <paramref name="value"/> wrapped in an <see cref="ObjectData{T}"/> under <paramref name="key"/>.</summary>
    public static void SetObject<T>(string key, T value) =>
        Write(key, JsonSerializer.Serialize(new ObjectData<T> { obj = value }, jsonOptions));

    /// <summary>The value stored by <see cref="SetObject{T}"/> under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static T GetObject<T>(string key, T defaultValue) =>
        Read(key, text => JsonSerializer.Deserialize<ObjectData<T>>(text, jsonOptions)) is { obj: { } stored } ? stored : defaultValue;

    private static JsonSerializerOptions CreateJsonOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };

        // Shared through JsonOptions, so nobody may change the store's format from outside.
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private static string RecordFileName(string key) => EncryptName(key) + FileExtension;

    private static void Write(string key, string json) =>
        SaveData(RecordFileName(key), Core.Encrypt(utf8.GetBytes(json)));

    private static TRecord? Read<TRecord>(string key, Func<string, TRecord?> parse)
    {
        var fileName = RecordFileName(key);
        if (!TryLoadData(fileName, out var bytes, out var error))
        {
            // A record that exists but can't be read must not be overwritten by the default that
            // the caller now goes on with.
            SetAside(key, fileName, error!);
            return default;
        }

        if (bytes is not { Length: > 0 })
        {
            return default;
        }

        try
        {
            return parse(utf8.GetString(Core.Decrypt(bytes)));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Whatever the reader throws (bad JSON, bad UTF-8, a value its converters cannot
            // build), a record that does not decode must not stop the game from starting.
            SetAside(key, fileName, ex);
            return default;
        }
    }

    /// <summary>Base64 of the scrambled UTF-8 bytes of <paramref name="value"/>.</summary>
    public static string EncryptString(string value) =>
        Convert.ToBase64String(Core.Encrypt(Encoding.UTF8.GetBytes(value)));

    /// <summary>
    /// <see cref="EncryptString"/> with the Base64 signs swapped for letters, so it is a file name
    /// of letters and digits only. It depends on the key: another key cannot find the files.
    /// </summary>
    public static string EncryptName(string value) =>
        EncryptString(value).Replace('+', 's').Replace('/', 'g').Replace('=', 'n').Replace('.', 'x');

    /// <summary>Ending given to a record file that could not be decoded, followed by the time in ticks.</summary>
    public const string DamagedSuffix = DamagedFile.Suffix;

    /// <summary>
    /// Moves a record that no longer decodes (or can't be read) out of the way, so the next write cannot overwrite
    /// the only trace of the player's data and someone can still look at it.
    /// </summary>
    private static void SetAside(string key, string fileName, Exception reason)
    {
        try
        {
            var aside = DamagedFile.KeepAside(FullPath(fileName));
            Log.Error($"Can't decode the record {key}: {reason.Message} The file is kept as {aside}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Can't decode the record {key}: {reason.Message} Keeping the file aside failed too: {ex.Message}");
        }
    }
}
