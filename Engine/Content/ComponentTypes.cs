using System.Reflection;

namespace Engine;

/// <summary>
/// The component classes content files may name: the engine's own, and those of every library
/// the program registered. A file names a class by its simple name, or by its full name when two
/// registered classes share a simple name. Nothing is searched for: a library whose components
/// only content files mention is never loaded by code, so its install entry registers it.
/// </summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, Type> byFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> bySimpleName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> registered = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>
    /// Makes every concrete, non-generic component class of <paramref name="assembly"/> nameable
    /// in content files. Registering the same assembly again changes nothing.
    /// </summary>
    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        if (!registered.Add(assembly))
        {
            return;
        }

        foreach (var type in LoadableTypes(assembly))
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.IsGenericTypeDefinition)
            {
                Add(type);
            }
        }
    }

    /// <summary>The component type called <paramref name="name"/>, or null with the reason.</summary>
    internal static Type? Find(string name, out string? error)
    {
        error = null;
        if (byFullName.TryGetValue(name, out var type))
        {
            return type;
        }

        if (!bySimpleName.TryGetValue(name, out var candidates))
        {
            error = $"no component type '{name}'";
            return null;
        }

        if (candidates.Count > 1)
        {
            error = $"component type '{name}' is ambiguous: {string.Join(" or ", candidates.Select(c => c.FullName).Order(StringComparer.Ordinal))}; use the full name";
            return null;
        }

        return candidates[0];
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            // A class whose base cannot be loaded cannot be a component the content can use.
            return [.. ex.Types.OfType<Type>()];
        }
    }

    private static void Add(Type type)
    {
        byFullName[type.FullName!.Replace('+', '.')] = type;
        if (!bySimpleName.TryGetValue(type.Name, out var list))
        {
            list = [];
            bySimpleName[type.Name] = list;
        }

        list.Add(type);
    }
}
