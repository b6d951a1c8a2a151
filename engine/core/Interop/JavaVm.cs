using System.Collections.Concurrent;

namespace Engine.Interop;

/// <summary>
/// The desktop's stand-in for the phone's Java interop: a registry of native classes by Java name,
/// which <see cref="JavaObject"/> and <see cref="JavaClass"/> construct and call by name, and the
/// interface thread, standing for the phone's UI thread. java.lang.Object, java.lang.String and
/// java.util.HashMap are always there; the native side registers its own classes at start-up.
/// Safe to use from any thread.
/// </summary>
public static class JavaVm
{
    private static readonly ConcurrentDictionary<string, NativeClass> classes = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, NativeClass> byInstanceType = new();
    private static readonly HashSet<string> builtInNames = new(StringComparer.Ordinal);
    private static long liveReferences;

    static JavaVm()
    {
        foreach (var type in JavaBuiltIns.Create())
        {
            builtInNames.Add(type.Name);
            Add(type);
        }
    }

    /// <summary>References handed out and not yet released; a leak shows as a count that keeps growing.</summary>
    public static long LiveReferences => Interlocked.Read(ref liveReferences);

    /// <summary>True on the interface thread.</summary>
    public static bool IsUiThread => InterfaceThread.IsCurrent;

    /// <summary>
    /// Registers a class, replacing one of the same name: a native library loaded again brings its
    /// classes afresh. References made from the old declaration keep working with it.
    /// </summary>
    /// <exception cref="ArgumentException">The name is one of the built-in Java classes.</exception>
    public static void Register(NativeClass type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (builtInNames.Contains(type.Name))
        {
            throw new ArgumentException($"{type.Name} is part of the Java library and cannot be replaced.", nameof(type));
        }

        Add(type);
    }

    /// <summary>Removes a registered class; built-in classes stay. True when there was one.</summary>
    public static bool Unregister(string className)
    {
        if (builtInNames.Contains(className) || !classes.TryRemove(className, out var removed))
        {
            return false;
        }

        byInstanceType.TryRemove(new KeyValuePair<Type, NativeClass>(removed.InstanceType, removed));
        return true;
    }

    /// <summary>True when a class of that name can be constructed or called.</summary>
    public static bool IsRegistered(string className) => classes.ContainsKey(className);

    /// <summary>
    /// Runs <paramref name="action"/> on the interface thread, after what was posted before it.
    /// Returns at once; an exception is logged and the thread goes on.
    /// </summary>
    public static void RunOnUiThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        InterfaceThread.Post(action);
    }

    internal static NativeClass Find(string className) =>
        classes.TryGetValue(className, out var type) ? type : throw JavaException.ClassNotFound(className);

    internal static NativeClass? TryFind(string className) => classes.GetValueOrDefault(className);

    /// <summary>The class registered for an instance's C# type, or null.</summary>
    internal static NativeClass? ClassOf(object instance) => byInstanceType.GetValueOrDefault(instance.GetType());

    /// <summary>
    /// A new reference to a native result: of the declared class when the instance is one of its,
    /// else of the class registered for the instance's C# type, else a plain java.lang.Object.
    /// </summary>
    internal static JavaObject Wrap(object instance, JavaType declared)
    {
        var declaredClass = declared.Element is null ? TryFind(declared.Name) : null;
        var type = declaredClass is not null && declaredClass.InstanceType.IsInstanceOfType(instance)
            ? declaredClass
            : ClassOf(instance) ?? Find(JavaBuiltIns.ObjectClass);
        return new JavaObject(type, instance);
    }

    internal static void CountReference(int change) => Interlocked.Add(ref liveReferences, change);

    private static void Add(NativeClass type)
    {
        classes[type.Name] = type;
        byInstanceType[type.InstanceType] = type;
    }
}
