/*
 * Turns the JSON forms that point at something else (object references, asset references and event
 * calls) into plans. Object references and event calls are read in two stages: the shape of the
 * JSON is checked at once, and whatever depends on the finished tree is queued with ctx.AtEnd,
 * because a path may name a node that has not been read yet. Assets need no second stage and are
 * loaded on the spot. ReadValue picks between the three readers, and ReadCallWithArgument calls
 * back into it for an event's argument.
 */
using System.Reflection;
using System.Text.Json;

namespace Engine;

internal static partial class TemplateReader
{
    /// <summary>{ "ref": "Body/Hand" } or { "ref": "Body/Hand", "component": "Hero" }.</summary>
    private static ReferencePlan ReadReference(Type fieldType, JsonElement e, ReadContext ctx, string at)
    {
        var (path, componentName) = ReadRefObject(e, ctx, at, fieldType);
        var target = fieldType;
        if (componentName != null)
        {
            // The component name can only narrow the field's type: a field typed as an interface
            // takes "Hero" if Hero implements it. A name that does not fit is refused here, before
            // the path is looked up.
            target = ComponentTypes.Find(componentName, out var problem) ?? throw ctx.Error(at, problem!);
            if (!fieldType.IsAssignableFrom(target))
            {
                throw ctx.Error(at, $"a {target.Name} does not fit a {fieldType.Name} field");
            }
        }

        // Has to wait for ctx.Shape, so that a path may point forward to a node written later in
        // the file. GameObject and Transform need only the node itself; another type needs a
        // component assignable to it, so a subclass or an implementation of an interface counts.
        ctx.AtEnd(() =>
        {
            var node = ctx.FindNode(path, at);
            if (target != typeof(GameObject) && target != typeof(Transform) && !node.EffectiveComponents.Any(target.IsAssignableFrom))
            {
                throw ctx.Error(at, $"'{path}' has no {target.Name}");
            }
        });
        return new ReferencePlan(path, target, at);
    }

    /// <summary>
    /// Checks the shape before the permission, so a number written where a data asset has a
    /// reference field is reported as a number. The field type serves the error text only.
    /// </summary>
    private static (string Path, string? Component) ReadRefObject(JsonElement e, ReadContext ctx, string at, Type fieldType)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("ref", out var pathElement))
        {
            throw ctx.Error(at, $"expected {{ \"ref\": \"path/to/object\" }} for a {fieldType.Name}, found {Describe(e)}");
        }

        if (!ctx.AllowReferences)
        {
            throw ctx.Error(at, "references to objects only work inside a template or a scene");
        }

        string? component = null;
        // The path element is already in hand; this pass is what refuses other keys, so a misspelt
        // "component" is an error instead of a restriction that quietly disappears.
        foreach (var property in e.EnumerateObject())
        {
            switch (property.Name)
            {
                case "ref":
                    break;
                case "component":
                    component = ExpectString(property.Value, ctx, Join(at, "component"));
                    break;
                default:
                    throw ctx.Error(at, $"unknown key '{property.Name}' in a reference");
            }
        }

        return (ExpectString(pathElement, ctx, Join(at, "ref")), component);
    }

    /// <summary>{ "asset": "Game/Prefabs/Block" }, loaded now so a missing or broken asset is this file's error.</summary>
    private static ConstantPlan ReadAssetReference(Type type, JsonElement e, ReadContext ctx, string at)
    {
        // The count makes "asset" the sole key: { "asset": "A", "component": "B" } is refused
        // rather than half read.
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("asset", out var pathElement) || e.EnumerateObject().Count() != 1)
        {
            throw ctx.Error(at, $"expected {{ \"asset\": \"path/to/{type.Name}\" }}, found {Describe(e)}");
        }

        return new ConstantPlan(LoadAsset(type, ExpectString(pathElement, ctx, Join(at, "asset")), ctx, at));
    }

    /// <summary>
    /// Goes through LoadCore, so it shares the cache with Resources.Load but logs nothing: a
    /// missing file comes back as null and becomes an error at this place in the referring file.
    /// </summary>
    private static object LoadAsset(Type type, string path, ReadContext ctx, string at)
    {
        try
        {
            return Resources.LoadCore(type, ResourcePaths.Normalize(path)) ?? throw ctx.Error(at, $"no {type.Name} resource '{path}'");
        }
        catch (TemplateException ex) when (ex.SourceFile != ctx.Source)
        {
            // An error raised for another file is wrapped, so the message gives both the place
            // that asked and the cause. The filter lets an error that already carries this source
            // travel on unchanged.
            throw ctx.Error(at, $"'{path}' failed to load: {ex.Message}", ex);
        }
    }

    /// <summary>[{ "target": "Visual", "component": "Gem", "method": "OnHit", "argument": 1 }, ...].</summary>
    private static EventPlan ReadEvent(JsonElement e, ReadContext ctx, string at)
    {
        // Handed out before it is complete: Calls stays empty until the checks queued below have
        // run.
        var plan = new EventPlan();
        var items = ExpectArray(e, ctx, at);
        // An empty list names no target, so a data asset may still write [].
        if (items.Count > 0 && !ctx.AllowReferences)
        {
            throw ctx.Error(at, "event calls need targets, which only a template or a scene has");
        }

        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var itemAt = $"{at}[{i}]";
            if (item.ValueKind != JsonValueKind.Object)
            {
                throw ctx.Error(itemAt, $"expected a call object, found {Describe(item)}");
            }

            string? path = null, component = null, method = null;
            // Null here means the key is absent. A written "argument": null is an element of kind
            // Null, so it still asks for a method with one parameter.
            JsonElement? argument = null;
            foreach (var property in item.EnumerateObject())
            {
                var where = Join(itemAt, property.Name);
                switch (property.Name)
                {
                    case "target":
                        path = ExpectString(property.Value, ctx, where);
                        break;
                    case "component":
                        component = ExpectString(property.Value, ctx, where);
                        break;
                    case "method":
                        method = ExpectString(property.Value, ctx, where);
                        break;
                    case "argument":
                        // The copy is independent of the JsonDocument, so the queued call does not
                        // rely on the document still being open.
                        argument = property.Value.Clone();
                        break;
                    default:
                        throw ctx.Error(itemAt, $"unknown key '{property.Name}' in an event call");
                }
            }

            if (path == null || method == null)
            {
                throw ctx.Error(itemAt, "an event call needs a \"target\" and a \"method\"");
            }

            // An omitted component and "GameObject" both give a null type here. explicitObject
            // keeps them apart: the first searches the node's components too, the second only
            // GameObject.
            var componentType = component == null || component == nameof(GameObject)
                ? null
                : ComponentTypes.Find(component, out var problem) ?? throw ctx.Error(itemAt, problem!);
            var targetPath = path;
            var methodName = method;
            var explicitObject = component == nameof(GameObject);
            ctx.AtEnd(() => plan.Calls.Add(ReadCall(targetPath, componentType, explicitObject, methodName, argument, ctx, itemAt)));
        }

        return plan;
    }

    /// <summary>
    /// Runs as an end check, when the target's components can be looked up. A named component must
    /// be present on the node; without a name the node's components are tried in order and
    /// GameObject comes last, so a component's method hides a GameObject method of the same name
    /// and parameter count.
    /// </summary>
    private static CallPlan ReadCall(string path, Type? componentType, bool explicitObject, string method, JsonElement? argument, ReadContext ctx, string at)
    {
        var node = ctx.FindNode(path, at);
        var candidates = new List<Type>();
        if (componentType != null)
        {
            if (!node.EffectiveComponents.Any(componentType.IsAssignableFrom))
            {
                throw ctx.Error(at, $"'{path}' has no {componentType.Name}");
            }

            candidates.Add(componentType);
        }
        else
        {
            if (!explicitObject)
            {
                candidates.AddRange(node.EffectiveComponents);
            }

            candidates.Add(typeof(GameObject));
        }

        // The first type with a method of that name and parameter count decides. If the argument
        // then fits none of its overloads, that is an error; later candidates are not tried.
        foreach (var type in candidates)
        {
            var overloads = PersistentCall.Candidates(type, method, argument == null ? 0 : 1).ToList();
            if (overloads.Count == 0)
            {
                continue;
            }

            // In a CallPlan a null target stands for the GameObject itself.
            var target = type == typeof(GameObject) ? null : type;
            if (argument is not { } arg)
            {
                return new CallPlan(path, target, overloads[0], null, at);
            }

            return ReadCallWithArgument(path, target, overloads, arg, ctx, at);
        }

        var takes = argument == null ? "no parameter" : "one parameter";
        throw ctx.Error(at, $"no public method {method} taking {takes} on {componentType?.Name ?? $"'{path}'"}");
    }

    private static CallPlan ReadCallWithArgument(string path, Type? target, List<MethodInfo> overloads, JsonElement argument, ReadContext ctx, string at)
    {
        var argumentAt = Join(at, "argument");
        // With a single overload the error from ReadValue reaches the author as it is, saying
        // exactly what is wrong with the argument.
        if (overloads.Count == 1)
        {
            return new CallPlan(path, target, overloads[0], ReadValue(overloads[0].GetParameters()[0].ParameterType, argument, ctx, argumentAt), at);
        }

        // Every overload is tried and exactly one must accept the argument. With null, overloads
        // taking int and string leave just string, because int refuses null; overloads taking
        // string and GameObject both accept it, which is reported as ambiguous.
        var fits = new List<(MethodInfo Method, ValuePlan Plan)>();
        foreach (var overload in overloads)
        {
            try
            {
                fits.Add((overload, ReadValue(overload.GetParameters()[0].ParameterType, argument, ctx, argumentAt)));
            }
            catch (TemplateException)
            {
                // This overload's parameter type does not match the argument; another may.
            }
        }

        return fits.Count == 1
            ? new CallPlan(path, target, fits[0].Method, fits[0].Plan, at)
            : throw ctx.Error(argumentAt, fits.Count == 0
                ? $"the argument fits no overload of {overloads[0].Name}"
                : $"the argument fits more than one overload of {overloads[0].Name}");
    }
}
