/*
 * Chooses how a JSON value becomes a plan for a given .NET type. ReadValue is the centre: it tests
 * the type against one category after another, and the first match wins, so the order of the tests
 * is part of the behaviour. Lists, arrays, dictionaries and nullable types recurse into it for
 * their contents, extending the position text on the way so that an error names the exact element.
 * The predicates below it decide which category a type belongs to, and a type that fits none is an
 * error.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

internal static partial class TemplateReader
{
    /// <summary>A plan making values of <paramref name="type"/> from <paramref name="e"/>.</summary>
    private static ValuePlan ReadValue(Type type, JsonElement e, ReadContext ctx, string at)
    {
        // Unwrapped first, because an int? is itself a value type and the next test would refuse
        // its null.
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return e.ValueKind == JsonValueKind.Null ? ConstantPlan.Null : ReadValue(inner, e, ctx, at);
        }

        if (e.ValueKind == JsonValueKind.Null)
        {
            return type.IsValueType ? throw ctx.Error(at, $"null is not a {type.Name}") : ConstantPlan.Null;
        }

        if (IsConstantType(type))
        {
            return new ConstantPlan(ReadConstant(type, e, ctx, at));
        }

        if (type == typeof(Curve))
        {
            var keys = ReadCurveKeys(e, ctx, at);
            // The keys are read and checked once, while the lambda builds a new Curve each time it
            // is invoked, so objects made from one plan need not share an instance.
            return new FactoryPlan(() => new Curve(keys));
        }

        if (type == typeof(Gradient))
        {
            var (colors, alphas) = ReadGradientKeys(e, ctx, at);
            return new FactoryPlan(() => new Gradient(colors, alphas));
        }

        if (type == typeof(GameEvent))
        {
            return ReadEvent(e, ctx, at);
        }

        // Must stay ahead of the collection tests, and relies on IsCollectionInterface to let a
        // field typed IList<T> pass on to them.
        if (IsObjectReferenceType(type))
        {
            return ReadReference(type, e, ctx, at);
        }

        // Must come before the plain-object test: a DataAsset subclass with a parameterless
        // constructor would pass that one too, and be read inline instead of by path.
        if (Resources.CanLoad(type))
        {
            return ReadAssetReference(type, e, ctx, at);
        }

        // Only rank 1 is handled. A jagged int[][] works by recursion, while an int[,] matches
        // nothing below and ends in the final error.
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var element = type.GetElementType()!;
            return new ArrayPlan(element, ReadItems(element, e, ctx, at));
        }

        if (ListTypeFor(type) is { } listType)
        {
            return new ListPlan(listType, ReadItems(listType.GetGenericArguments()[0], e, ctx, at));
        }

        if (DictionaryTypeFor(type) is { } dictionaryType)
        {
            return ReadDictionary(dictionaryType, e, ctx, at);
        }

        if (IsPlainObjectType(type))
        {
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw ctx.Error(at, $"expected a {type.Name} object, found {Describe(e)}");
            }

            return new ObjectPlan(type, ReadMembers(type, e, ctx, at, skip: null));
        }

        throw ctx.Error(at, $"a {Name(type)} cannot be set from a content file");
    }

    /// <summary>
    /// Plans keep the order of the file, and an error in the third item of "Waves" is placed at
    /// "Waves[2]". An empty list gives an empty array.
    /// </summary>
    private static ValuePlan[] ReadItems(Type element, JsonElement e, ReadContext ctx, string at)
    {
        var items = ExpectArray(e, ctx, at);
        var plans = new ValuePlan[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            plans[i] = ReadValue(element, items[i], ctx, $"{at}[{i}]");
        }

        return plans;
    }

    /// <summary>List&lt;T&gt; itself, or List&lt;T&gt; for a field typed as one of the interfaces it implements.</summary>
    private static Type? ListTypeFor(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        var element = type.GetGenericArguments()[0];
        if (definition == typeof(List<>))
        {
            return type;
        }

        // A List<T> can be assigned to each of these interfaces, so an IReadOnlyList<int> field
        // receives a List<int>. Other generic types, ISet<T> among them, give null.
        return definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(ICollection<>)
            || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>)
            ? typeof(List<>).MakeGenericType(element)
            : null;
    }

    /// <summary>Dictionary&lt;K, V&gt; (or one of its interfaces) with text, whole-number or enum keys.</summary>
    private static Type? DictionaryTypeFor(Type type)
    {
        if (!type.IsGenericType || type.GetGenericArguments().Length != 2)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        var key = args[0];
        // JSON keys are text, so only key types that ReadKey can parse are let through. A
        // dictionary keyed by float ends as an error in ReadValue, since its System namespace also
        // rules it out as a plain object.
        if (key != typeof(string) && key != typeof(int) && key != typeof(long) && !key.IsEnum)
        {
            return null;
        }

        return definition == typeof(Dictionary<,>) ? type
            : definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>) ? typeof(Dictionary<,>).MakeGenericType(args)
            : null;
    }

    /// <summary>
    /// Expects a type that came from DictionaryTypeFor, which guarantees two type arguments and a
    /// key ReadKey understands. Entries stay in file order, and key and value errors share a
    /// position such as Prices["Gem"].
    /// </summary>
    private static DictionaryPlan ReadDictionary(Type dictionaryType, JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw ctx.Error(at, $"expected an object of entries, found {Describe(e)}");
        }

        var args = dictionaryType.GetGenericArguments();
        var entries = new List<(object, ValuePlan)>();
        foreach (var property in e.EnumerateObject())
        {
            var where = $"{at}[\"{property.Name}\"]";
            var key = ReadKey(args[0], property.Name, ctx, where);
            entries.Add((key, ReadValue(args[1], property.Value, ctx, where)));
        }

        return new DictionaryPlan(dictionaryType, [.. entries]);
    }

    private static object ReadKey(Type type, string text, ReadContext ctx, string at)
    {
        if (type == typeof(string))
        {
            return text;
        }

        if (type.IsEnum)
        {
            // Enum.TryParse also accepts numbers, so "1" would pass as whichever member has that
            // value; the long.TryParse test refuses it and leaves names only. Case must match.
            return Enum.TryParse(type, text, ignoreCase: false, out var value) && Enum.IsDefined(type, value!)
                && !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
                ? value!
                : throw ctx.Error(at, $"\"{text}\" is not a {type.Name}: one of {string.Join(", ", Enum.GetNames(type))}");
        }

        // The range is tested before the conversion, so "3000000000" for an int key is a placed
        // error and not an OverflowException, while a long key accepts it.
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            && (type == typeof(long) || number is >= int.MinValue and <= int.MaxValue)
            ? Convert.ChangeType(number, type, CultureInfo.InvariantCulture)
            : throw ctx.Error(at, $"\"{text}\" is not a whole-number key");
    }

    /// <summary>
    /// An interface that is not a generic collection counts as an object reference, because a
    /// component on the target node may implement it; ReadReference checks that one does.
    /// </summary>
    private static bool IsObjectReferenceType(Type type) =>
        type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type)
        || (type.IsInterface && !IsCollectionInterface(type));

    private static bool IsCollectionInterface(Type type) =>
        type.IsGenericType && type.Namespace == "System.Collections.Generic";

    /// <summary>
    /// Structs need no constructor check because they can always be created; a class needs a public
    /// parameterless constructor. A type without a namespace passes the System test.
    /// </summary>
    private static bool IsPlainObjectType(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.IsPointer || type.IsByRef || typeof(Delegate).IsAssignableFrom(type))
        {
            return false;
        }

        // Framework types other than the ones handled above have no field layout a designer writes.
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
        {
            return false;
        }

        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null;
    }

    /// <summary>
    /// Cuts the arity suffix and recurses into the arguments, so Dictionary&lt;string,
    /// List&lt;int&gt;&gt; reads as "Dictionary&lt;String, List&lt;Int32&gt;&gt;" in an error.
    /// </summary>
    private static string Name(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)]}<{string.Join(", ", type.GetGenericArguments().Select(Name))}>"
        : type.Name;
}
