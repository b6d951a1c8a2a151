using System.Runtime.CompilerServices;

namespace Engine.Interop;

/// <summary>The few classes of the Java library that the game's native calls need: Object, String and HashMap.</summary>
internal static class JavaBuiltIns
{
    public const string ObjectClass = "java.lang.Object";
    public const string StringClass = "java.lang.String";
    public const string HashMapClass = "java.util.HashMap";

    public static IEnumerable<NativeClass> Create()
    {
        yield return new NativeClass<JavaPlainObject>(ObjectClass)
            .Constructor(() => new JavaPlainObject())
            .Method("toString", JavaType.String, self => DefaultText(JavaVm.ClassOf(self), self))
            .Method("hashCode", JavaType.Int, self => RuntimeHelpers.GetHashCode(self))
            .Method("equals", JavaType.Boolean, [JavaType.Object], (self, a) => Equals(self, a[0]));

        yield return new NativeClass<string>(StringClass)
            .Constructor([JavaType.String], a => (string?)a[0] ?? throw new ArgumentNullException(nameof(a), "new String(null)"))
            .Method("toString", JavaType.String, self => self)
            .Method("length", JavaType.Int, self => self.Length);

        yield return new NativeClass<JavaMap>(HashMapClass)
            .Extends("java.util.AbstractMap", "java.util.Map")
            .Constructor(() => new JavaMap())
            .Method("put", JavaType.Object, [JavaType.Object, JavaType.Object], (self, a) => self.Put(KeyOf(a[0]), a[1]))
            .Method("get", JavaType.Object, [JavaType.Object], (self, a) => self.Get(KeyOf(a[0])))
            .Method("containsKey", JavaType.Boolean, [JavaType.Object], (self, a) => self.ContainsKey(KeyOf(a[0])))
            .Method("size", JavaType.Int, self => self.Count)
            .Method("toString", JavaType.String, self => self.ToString());
    }

    /// <summary>Object.toString: the class name, "@", and the identity hash in hex.</summary>
    public static string DefaultText(NativeClass? type, object instance) =>
        (type?.Name ?? ObjectClass) + "@" + RuntimeHelpers.GetHashCode(instance).ToString("x", System.Globalization.CultureInfo.InvariantCulture);

    // The desktop map has no null key, so a null is refused the way Hashtable refuses it.
    private static object KeyOf(object? key) => key ?? throw new ArgumentNullException(nameof(key), "this map takes no null key");
}
