/*
 * Reads the object tree of a content file into TemplateNode values. ReadNode handles one object
 * and calls itself for the children; ReadComponent finds the component type and lets ReadMembers
 * pair each remaining key with a member and a value plan. No component is created here: the specs
 * only hold what a later build applies. The location grows with each level, so an error names the
 * exact key.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

internal static partial class TemplateReader
{
    private static TemplateNode ReadNode(JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw ctx.Error(at, $"expected an object, found {Describe(e)}");
        }

        var node = new TemplateNode();
        // Keys may come in any order. A repeated simple key overwrites the earlier value, while
        // repeated components or children add up.
        foreach (var property in e.EnumerateObject())
        {
            var where = Join(at, property.Name);
            var value = property.Value;
            switch (property.Name)
            {
                case "name":
                    node.Name = ExpectString(value, ctx, where);
                    break;
                case "active":
                    node.Active = (bool)ReadConstant(typeof(bool), value, ctx, where);
                    break;
                case "layer":
                    node.Layer = ReadLayer(value, ctx, where);
                    break;
                case "tag":
                    node.Tag = ExpectString(value, ctx, where);
                    break;
                case "position":
                    node.Position = (Vector3)ReadConstant(typeof(Vector3), value, ctx, where);
                    break;
                case "rotation":
                    node.Rotation = (Quaternion)ReadConstant(typeof(Quaternion), value, ctx, where);
                    break;
                case "scale":
                    // A single number scales all axes alike: 2 becomes (2, 2, 2).
                    node.Scale = value.ValueKind == JsonValueKind.Number
                        ? new Vector3((float)ReadConstant(typeof(float), value, ctx, where))
                        : (Vector3)ReadConstant(typeof(Vector3), value, ctx, where);
                    break;
                case "template":
                    node.Included = Include(ExpectString(value, ctx, where), ctx, where);
                    break;
                case "components":
                    var components = ExpectArray(value, ctx, where);
                    for (var i = 0; i < components.Count; i++)
                    {
                        // The index becomes part of the location, since components have no name of
                        // their own to report.
                        node.Components.Add(ReadComponent(components[i], ctx, Join(at, $"components[{i}]")));
                    }

                    break;
                case "children":
                    var children = ExpectArray(value, ctx, where);
                    for (var i = 0; i < children.Count; i++)
                    {
                        node.Children.Add(ReadNode(children[i], ctx, Join(at, $"children[{i}]")));
                    }

                    break;
                default:
                    throw ctx.Error(at, $"unknown key '{property.Name}'");
            }
        }

        // Can only be checked after the loop, because either key may come last.
        if (node.Name == null && node.Included == null)
        {
            throw ctx.Error(at, "an object needs a \"name\" (or a \"template\" to take it from)");
        }

        return node;
    }

    private static ComponentSpec ReadComponent(JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw ctx.Error(at, $"expected a component object, found {Describe(e)}");
        }

        // Looked up before the members are read, because the type decides which keys are valid,
        // wherever it stands in the object.
        if (!e.TryGetProperty("type", out var typeName))
        {
            throw ctx.Error(at, "a component needs a \"type\"");
        }

        var name = ExpectString(typeName, ctx, Join(at, "type"));
        var type = ComponentTypes.Find(name, out var problem) ?? throw ctx.Error(at, problem!);
        // Caught while reading, so the file is refused before anything tries to build the
        // component.
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
        {
            throw ctx.Error(at, $"component type '{name}' is abstract or has no parameterless constructor");
        }

        // "type" selects the class and is not a member, so it has to be skipped or it would be
        // looked up as a field.
        return new ComponentSpec(type, ReadMembers(type, e, ctx, $"{at} {type.Name}", skip: "type"));
    }

    /// <summary>Binds each key of <paramref name="e"/> to a settable member of <paramref name="type"/>.</summary>
    private static MemberBinding[] ReadMembers(Type type, JsonElement e, ReadContext ctx, string at, string? skip)
    {
        var members = new List<MemberBinding>();
        foreach (var property in e.EnumerateObject())
        {
            if (property.Name == skip)
            {
                continue;
            }

            // "components[1] Gem.spinSpeed", and "components[1] Gem.settings.speed" inside nested values.
            var where = $"{at}.{property.Name}";
            // An unknown key stops the read, so a misspelt field name cannot pass unnoticed.
            var slot = MemberTable.Find(type, property.Name) ?? throw ctx.Error(where, "no such field");
            if (slot.IsReadOnly)
            {
                throw ctx.Error(where, "the field is read-only");
            }

            // The location is used twice: for errors while reading the value, and kept in the
            // binding for a setter that throws during a later build.
            members.Add(new MemberBinding(slot, ReadValue(slot.Type, property.Value, ctx, where), where));
        }

        return [.. members];
    }

    /// <summary>
    /// Accepts a layer's name or its number; a negative index from the name lookup means there is
    /// no such layer.
    /// </summary>
    private static int ReadLayer(JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            var name = e.GetString()!;
            var index = PhysicsLayers.NameToLayer(name);
            return index >= 0 ? index : throw ctx.Error(at, $"no layer called '{name}'");
        }

        var layer = (int)ReadConstant(typeof(int), e, ctx, at);
        // Both ends are allowed, so 0 and 31 pass and 32 is an error.
        return layer is >= 0 and <= 31 ? layer : throw ctx.Error(at, $"layer {layer} is outside 0..31");
    }

    private static Template Include(string path, ReadContext ctx, string at)
    {
        // A template counts as loading until its includes are read. If A includes B and B includes
        // A, the second request for A is caught here instead of recursing without end.
        if (Resources.IsLoading(typeof(Template), path))
        {
            throw ctx.Error(at, $"'{path}' includes itself");
        }

        return (Template)LoadAsset(typeof(Template), path, ctx, at);
    }
}
