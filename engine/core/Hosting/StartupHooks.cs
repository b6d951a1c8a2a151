using System.Reflection;

namespace Engine;

/// <summary>Finds start-up hooks once, by attribute, in the assemblies the host was given.</summary>
internal static class StartupHooks
{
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

                    if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                    {
                        throw new InvalidOperationException($"Start-up hook {type.FullName}.{method.Name} must be static and take no parameters.");
                    }

                    found.Add((hook.Phase, hook.Order, method));
                }
            }
        }

        return found
            .OrderBy(h => h.Phase)
            .ThenBy(h => h.Order)
            .ThenBy(h => h.Method.DeclaringType!.FullName, StringComparer.Ordinal)
            .ThenBy(h => h.Method.Name, StringComparer.Ordinal)
            .Select(h => (h.Phase, h.Method))
            .ToList();
    }

    /// <summary>The entry assembly and every loaded assembly that references the engine.</summary>
    internal static IEnumerable<Assembly> DefaultAssemblies()
    {
        var engine = typeof(StartupHooks).Assembly;
        var engineName = engine.GetName().Name;
        yield return engine;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly != engine && assembly.GetReferencedAssemblies().Any(r => r.Name == engineName))
            {
                yield return assembly;
            }
        }
    }

    private static Type[] SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.Where(t => t != null).ToArray()!;
        }
    }
}
