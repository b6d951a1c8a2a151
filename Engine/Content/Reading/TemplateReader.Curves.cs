/*
 * Reads the keys of curves and gradients from their JSON forms into arrays. Both readers refuse
 * unknown keys, so a misspelt one fails instead of being ignored, and both accept empty lists and
 * keep the file's order. Single numbers, colours and object members are left to the reader's other
 * methods.
 */
using System.Text.Json;

namespace Engine;

internal static partial class TemplateReader
{
    /// <summary>{ "keys": [...] } or the list alone; a key is [t, v], [t, v, in, out] or an object.</summary>
    internal static Keyframe[] ReadCurveKeys(JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in e.EnumerateObject())
            {
                if (property.Name != "keys")
                {
                    throw ctx.Error(at, $"unknown key '{property.Name}' in a curve");
                }
            }

            // The location is extended before the lookup, so a missing list is reported at the
            // place where it belongs. From here on both forms are handled as a bare list.
            at = Join(at, "keys");
            e = e.TryGetProperty("keys", out var keys) ? keys : throw ctx.Error(at, "a curve needs \"keys\"");
        }

        var items = ExpectArray(e, ctx, at);
        var result = new Keyframe[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            result[i] = ReadKeyframe(items[i], ctx, $"{at}[{i}]");
        }

        return result;
    }

    private static Keyframe ReadKeyframe(JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            // The object form reuses the member binding of components, then builds the key at once
            // in a loose scope, as no object tree is involved.
            return (Keyframe)new ObjectPlan(typeof(Keyframe), ReadMembers(typeof(Keyframe), e, ctx, at, skip: null)).Create(BindScope.Loose(ctx.Source))!;
        }

        // Only a length of two selects the short form; three items are checked against four and
        // refused.
        var n = ReadFloats(e, ctx, at, e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 2 ? 2 : 4);
        return n.Length == 2 ? new Keyframe(n[0], n[1]) : new Keyframe(n[0], n[1], n[2], n[3]);
    }

    /// <summary>{ "colors": [[t, colour], ...], "alphas": [[t, a], ...] }.</summary>
    internal static (GradientColorKey[] Colors, GradientAlphaKey[] Alphas) ReadGradientKeys(JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw ctx.Error(at, $"expected a gradient object, found {Describe(e)}");
        }

        var colors = new List<GradientColorKey>();
        var alphas = new List<GradientAlphaKey>();
        // Either key may be absent and then gives an empty array; if one is repeated, its items
        // are added to the same list.
        foreach (var property in e.EnumerateObject())
        {
            var where = Join(at, property.Name);
            var isColor = property.Name == "colors";
            if (!isColor && property.Name != "alphas")
            {
                throw ctx.Error(at, $"unknown key '{property.Name}' in a gradient");
            }

            var items = ExpectArray(property.Value, ctx, where);
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                var itemAt = $"{where}[{i}]";
                if (item.ValueKind != JsonValueKind.Array || item.GetArrayLength() != 2)
                {
                    throw ctx.Error(itemAt, $"expected [time, {(isColor ? "colour" : "alpha")}], found {Describe(item)}");
                }

                // In [0.5, "#FF0000"] the 0.5 is the time and the text goes to ReadColor, which
                // also takes lists of three or four numbers.
                var time = (float)ReadNumber(typeof(float), item[0], ctx, $"{itemAt}[0]");
                if (isColor)
                {
                    colors.Add(new GradientColorKey(time, ReadColor(item[1], ctx, $"{itemAt}[1]")));
                }
                else
                {
                    alphas.Add(new GradientAlphaKey(time, (float)ReadNumber(typeof(float), item[1], ctx, $"{itemAt}[1]")));
                }
            }
        }

        return ([.. colors], [.. alphas]);
    }
}
