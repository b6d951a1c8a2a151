/*
 * Gathers the methods marked as start-up hooks and returns them in the order they are to run,
 * without invoking them. DefaultAssemblies builds a list of assemblies by walking references
 * breadth-first, and Discover reflects over whatever assemblies it is given and sorts the hooks it
 * finds. The two share no state, but walking references can load assemblies into the process.
 */
using System.Reflection;

namespace Engine;

/// <summary>Finds start-up hooks once, by attribute, in the assemblies the host was given.</summary>
internal static class StartupHooks
{
    /// <summary>
    /// Distinct keeps an assembly listed twice from yielding its hooks twice. One malformed hook
    /// throws and aborts the whole search.
    /// </summary>
    internal static List<(StartupPhase Phase, MethodInfo Method)> Discover(IEnumerable<Assembly> assemblies)
    {
        var found = new List<(StartupPhase Phase, int Order, MethodInfo Method)>();
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var type in SafeTypes(assembly))
            {
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var hook = method.GetCustomAttribute<StartupHookAttribute>();
                    if (hook == null)
                    {
                        continue;
                    }

                    // ContainsGenericParameters also rejects a plain method inside an open generic
                    // type, which could not be invoked without type arguments.
                    if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                    {
                        throw new InvalidOperationException($"Start-up hook {type.FullName}.{method.Name} must be static and take no parameters.");
                    }

                    found.Add((hook.Phase, hook.Order, method));
                }
            }
        }

        // Ordinal comparison keeps the order the same under any culture. With equal phases, Order
        // -1 comes before the default 0, and A.Init before B.Init.
        return found
            .OrderBy(h => h.Phase)
            .ThenBy(h => h.Order)
            .ThenBy(h => h.Method.DeclaringType!.FullName, StringComparer.Ordinal)
            .ThenBy(h => h.Method.Name, StringComparer.Ordinal)
            .Select(h => (h.Phase, h.Method))
            .ToList();
    }

    /// <summary>
    /// The engine and every assembly that uses it, reached from the entry assembly's references,
    /// so a service library's hooks run even before any of its types has been touched.
    /// </summary>
    internal static IEnumerable<Assembly> DefaultAssemblies(IEnumerable<Assembly> gameAssemblies)
    {
        var engine = typeof(StartupHooks).Assembly;
        var engineName = engine.GetName().Name;
        var found = new List<Assembly> { engine };
        // Simple names already met, so reference cycles end and the first assembly of a given name
        // wins. The engine is entered up front because it is already in the result.
        var seen = new HashSet<string>(StringComparer.Ordinal) { engineName! };
        var pending = new Queue<Assembly>();
        foreach (var root in gameAssemblies.Concat(AppDomain.CurrentDomain.GetAssemblies()).Append(Assembly.GetEntryAssembly()))
        {
            if (root != null && seen.Add(root.GetName().Name!))
            {
                pending.Enqueue(root);
            }
        }

        while (pending.Count > 0)
        {
            var assembly = pending.Dequeue();
            var references = assembly.GetReferencedAssemblies();
            // Only a direct reference to the engine qualifies an assembly, but the references of
            // the others are still followed, since they may lead to one that does.
            if (references.Any(r => r.Name == engineName))
            {
                found.Add(assembly);
            }

            foreach (var reference in references)
            {
                // The name is recorded before loading, so a reference that fails to load is not
                // tried again.
                if (reference.Name == null || !seen.Add(reference.Name) || IsPlatformAssembly(reference.Name))
                {
                    continue;
                }

                try
                {
                    pending.Enqueue(Assembly.Load(reference));
                }
                catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // A reference that is not shipped cannot hold hooks.
                }
            }
        }

        return found;
    }

    private static bool IsPlatformAssembly(string name) =>
        name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
        || name is "netstandard" or "mscorlib";

    private static Type[] SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            // Types holds null for each type that failed to load; the rest can still supply hooks.
            return ex.Types.Where(t => t != null).ToArray()!;
        }
    }
}
