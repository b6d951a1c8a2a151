using System.Reflection;

namespace Engine;

/// <summary>
/// Finds component classes by the names content files use: the simple class name, or the full
/// name when two assemblies or namespaces share a simple name. Built once by reflection, and
/// topped up when a name is not found and more assemblies have been loaded since.
/// </summary>
internal static class ComponentTypes
{
    private static readonly Dictionary<string, Type> byFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> bySimpleName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> scanned = [];

    /// <summary>The component type called <paramref name="name"/>, or null with the reason.</summary>
    internal static Type? Find(string name, out string? error)
    {
        if (TryFind(name, out var type, out error))
        {
            return type;
        }

        if (error == null && ScanNewAssemblies())
        {
            TryFind(name, out type, out error);
        }

        error ??= $"no component type '{name}'";
        return type;
    }

    private static bool TryFind(string name, out Type? type, out string? error)
    {
        error = null;
        if (byFullName.TryGetValue(name, out type))
        {
            return true;
        }

        if (!bySimpleName.TryGetValue(name, out var candidates))
        {
            return false;
        }

        if (candidates.Count > 1)
        {
            error = $"component type '{name}' is ambiguous: {string.Join(" or ", candidates.Select(c => c.FullName).Order(StringComparer.Ordinal))}; use the full name";
            return false;
        }

        type = candidates[0];
        return true;
    }

    private static bool ScanNewAssemblies()
    {
        var engine = typeof(Component).Assembly;
        var engineName = engine.GetName().Name;
        var added = false;
        foreach (var assembly in GameAssemblies())
        {
            if (scanned.Contains(assembly))
            {
                continue;
            }

            scanned.Add(assembly);
            if (assembly.IsDynamic || (assembly != engine && !assembly.GetReferencedAssemblies().Any(r => r.Name == engineName)))
            {
                continue;
            }

            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsSubclassOf(typeof(Component)) && !type.IsGenericTypeDefinition)
                {
                    Add(type);
                    added = true;
                }
            }
        }

        return added;
    }

    /// <summary>
    /// The loaded assemblies and, through their references, the game's assemblies that are not
    /// loaded yet: a library whose components only content files mention is never loaded by code.
    /// </summary>
    private static List<Assembly> GameAssemblies()
    {
        var found = AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic).ToList();
        var names = new HashSet<string>(found.Select(a => a.GetName().Name ?? string.Empty), StringComparer.Ordinal);
        for (var i = 0; i < found.Count; i++)
        {
            if (IsFramework(found[i].GetName().Name))
            {
                continue;
            }

            foreach (var reference in found[i].GetReferencedAssemblies())
            {
                if (IsFramework(reference.Name) || !names.Add(reference.Name ?? string.Empty))
                {
                    continue;
                }

                try
                {
                    found.Add(Assembly.Load(reference));
                }
                catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // A reference that is not shipped cannot hold the game's components.
                }
            }
        }

        return found;
    }

    private static bool IsFramework(string? name) =>
        name == null || name is "mscorlib" or "netstandard" || name.StartsWith("System", StringComparison.Ordinal)
        || name.StartsWith("Microsoft", StringComparison.Ordinal);

    private static void Add(Type type)
    {
        byFullName[type.FullName!.Replace('+', '.')] = type;
        if (!bySimpleName.TryGetValue(type.Name, out var list))
        {
            list = [];
            bySimpleName[type.Name] = list;
        }

        if (!list.Contains(type))
        {
            list.Add(type);
        }
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return [.. ex.Types.OfType<Type>()];
        }
    }
}
