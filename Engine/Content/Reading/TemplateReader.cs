/*
 * Holds the three entry points for content files and the small JSON helpers that the readers
 * share. Each entry point follows the same order: parse, build plans while collecting deferred
 * checks in a ReadContext, run those checks, and only then hand over the result. Templates and
 * scenes set ctx.Shape before the checks, because paths are resolved against it. Data assets have
 * no object tree, so they refuse references and apply their plans straight to the asset.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads templates, scenes and data assets from JSON into checked plans. Everything unknown or
/// malformed is a <see cref="TemplateException"/> naming the file and the place in it; nothing is
/// skipped silently, so a typo in a field name cannot turn into a default value at run time.
/// </summary>
internal static partial class TemplateReader
{
    /// <summary>
    /// Hand-written files may contain comments and trailing commas; standard JSON allows neither.
    /// </summary>
    private static readonly JsonDocumentOptions options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Fills a Template the caller already created, which lets an include refer back to it during
    /// the read. The root is set last, so a failed check leaves the template without one.
    /// </summary>
    internal static void ReadTemplate(Template template, string json)
    {
        var ctx = new ReadContext(template.Source, allowReferences: true);
        using var doc = Parse(json, ctx);
        var root = ReadNode(doc.RootElement, ctx, string.Empty);

        // References are written from the root: "Body/Hand" is the root's child Body's child Hand.
        ctx.Shape = root;
        ctx.RunEndChecks();
        template.SetRoot(root);
    }

    internal static SceneAsset ReadScene(string json, string source)
    {
        var ctx = new ReadContext(source, allowReferences: true) { IsScene = true };
        using var doc = Parse(json, ctx);
        var e = doc.RootElement;
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw ctx.Error(string.Empty, "a scene is an object with a \"roots\" list");
        }

        // An object without "roots" is accepted and gives a scene with no objects.
        var roots = new List<TemplateNode>();
        foreach (var property in e.EnumerateObject())
        {
            if (property.Name != "roots")
            {
                throw ctx.Error(string.Empty, $"unknown key '{property.Name}'");
            }

            var items = ExpectArray(property.Value, ctx, "roots");
            for (var i = 0; i < items.Count; i++)
            {
                roots.Add(ReadNode(items[i], ctx, $"roots[{i}]"));
            }
        }

        // The unnamed node exists only for path lookup and is not part of the SceneAsset. It makes
        // a scene path start with a root's name: "Player/Hand" is the child Hand of the root
        // Player.
        ctx.Shape = new TemplateNode { Name = string.Empty };
        ctx.Shape.Children.AddRange(roots);
        ctx.RunEndChecks();
        return new SceneAsset(source, roots);
    }

    internal static void ReadDataAsset(DataAsset asset, string json, string source)
    {
        var ctx = new ReadContext(source, allowReferences: false);
        using var doc = Parse(json, ctx);
        var e = doc.RootElement;
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw ctx.Error(string.Empty, $"a {asset.GetType().Name} is an object of field values");
        }

        // All members are read and checked before the first is applied, so a malformed file
        // changes no field of the asset. The type name starts the position text in errors.
        var members = ReadMembers(asset.GetType(), e, ctx, asset.GetType().Name, skip: null);
        ctx.RunEndChecks();
        var scope = BindScope.Loose(source);
        foreach (var member in members)
        {
            member.Apply(asset, scope);
        }

        try
        {
            // Called after the fields are set, so it can validate or derive from them. Whatever it
            // throws is reported as an error of this content file.
            asset.OnLoaded();
        }
        catch (Exception ex)
        {
            throw ctx.Error(string.Empty, $"{asset.GetType().Name}.OnLoaded failed: {ex.Message}", ex);
        }
    }

    private static JsonDocument Parse(string json, ReadContext ctx)
    {
        try
        {
            return JsonDocument.Parse(json, options);
        }
        catch (JsonException ex)
        {
            // LineNumber counts from zero, hence the + 1.
            throw ctx.Error(string.Empty, $"not valid JSON (line {ex.LineNumber + 1}): {ex.Message}", ex);
        }
    }

    /// <summary>
    /// The empty position is the top of the file, so Join("", "roots") is "roots" without a leading
    /// dot.
    /// </summary>
    private static string Join(string at, string key) => at.Length == 0 ? key : $"{at}.{key}";

    private static List<JsonElement> ExpectArray(JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            throw ctx.Error(at, $"expected a list, found {Describe(e)}");
        }

        return [.. e.EnumerateArray()];
    }

    /// <summary>
    /// JSON null is refused as well, so callers get a string that is never null.
    /// </summary>
    private static string ExpectString(JsonElement e, ReadContext ctx, string at) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw ctx.Error(at, $"expected text, found {Describe(e)}");

    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Null => "null",
        _ => e.GetRawText(),
    };
}
