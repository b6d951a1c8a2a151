using System.Text.Json;
using Engine;

namespace Lumex;

/// <summary>
/// The game's texts by key, one text per language position. Filled at first use from every
/// text file under "LocalKit" (subfolders too) in id order, so a file with a higher number in
/// its name overrides the keys it repeats: "LocalKit/Texts_0.json" is the base and
/// "LocalKit/Texts_1_Events.json" can replace some of its texts. A file is a JSON object of
/// key to array of texts, such as <c>{ "Play": ["PLAY"] }</c>.
/// </summary>
public static class LocalKit
{
    /// <summary>The folder the text files are in.</summary>
    public const string Folder = "LocalKit";

    private static readonly JsonDocumentOptions readOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static Dictionary<string, List<string>>? strings;

    /// <summary>The language's position in every key's list of texts; nothing changes it yet, so 0.</summary>
    public static int index;

    /// <summary>The text of <paramref name="key"/> in the current language, or the key itself when there is none.</summary>
    public static string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Table.TryGetValue(key, out var texts) && index >= 0 && index < texts.Count ? texts[index] : key;
    }

    /// <summary>Adds the keys of one localisation file, replacing the texts of keys already there.</summary>
    public static void LoadFromJson(string json) => Read(Table, json, "text");

    /// <summary>Forgets the table, so the next use reads the files again, as a restart would.</summary>
    internal static void Forget()
    {
        strings = null;
        index = 0;
    }

    private static Dictionary<string, List<string>> Table => strings ??= LoadAll();

    private static Dictionary<string, List<string>> LoadAll()
    {
        index = 0;
        var table = new Dictionary<string, List<string>>(64, StringComparer.Ordinal);
        foreach (var file in ResourceFiles.FindAll(Folder, subfolders: true))
        {
            if (Resources.Load<TextAsset>(file.path) is { } asset)
            {
                Read(table, asset.Text, file.path);
            }
        }

        return table;
    }

    private static void Read(Dictionary<string, List<string>> table, string json, string source)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var document = JsonDocument.Parse(json, readOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"LocalKit: {source} is not a JSON object of texts.");
                return;
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ReadTexts(entry.Value) is { } texts)
                {
                    table[entry.Name] = texts;
                }
                else
                {
                    Log.Warning($"LocalKit: {source}: '{entry.Name}' is not a list of texts; skipped.");
                }
            }
        }
        catch (JsonException ex)
        {
            Log.Error($"LocalKit: {source} is not valid JSON: {ex.Message}");
        }
    }

    private static List<string>? ReadTexts(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        var texts = new List<string>(value.GetArrayLength());
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                return null;
            }

            texts.Add(item.GetString()!);
        }

        return texts;
    }
}
