namespace Engine.Interop;

/// <summary>
/// A Java type as the interop stand-in checks calls against it. Primitives are distinct types, as
/// in Java: a 32-bit <see cref="Int"/> passed where a 64-bit <see cref="Long"/> is declared finds no
/// method, exactly as on the phone, so a wrong argument type shows up on the desktop too.
/// </summary>
public sealed class JavaType : IEquatable<JavaType>
{
    private JavaType(string name, string descriptor, bool isPrimitive, JavaType? element)
    {
        Name = name;
        Descriptor = descriptor;
        IsPrimitive = isPrimitive;
        Element = element;
    }

    /// <summary>No value: the return type of a method that returns nothing.</summary>
    public static JavaType Void { get; } = new("void", "V", true, null);

    /// <summary>Java's boolean, a C# <see cref="bool"/>.</summary>
    public static JavaType Boolean { get; } = new("boolean", "Z", true, null);

    /// <summary>Java's 32-bit int, a C# <see cref="int"/>.</summary>
    public static JavaType Int { get; } = new("int", "I", true, null);

    /// <summary>Java's 64-bit long, a C# <see cref="long"/>.</summary>
    public static JavaType Long { get; } = new("long", "J", true, null);

    /// <summary>Java's 32-bit float, a C# <see cref="float"/>.</summary>
    public static JavaType Float { get; } = new("float", "F", true, null);

    /// <summary>Java's 64-bit double, a C# <see cref="double"/>.</summary>
    public static JavaType Double { get; } = new("double", "D", true, null);

    /// <summary>java.lang.Object, which every reference type can be passed as.</summary>
    public static JavaType Object { get; } = Class(JavaBuiltIns.ObjectClass);

    /// <summary>java.lang.String, a C# <see cref="string"/>.</summary>
    public static JavaType String { get; } = Class(JavaBuiltIns.StringClass);

    /// <summary>The Java name: "long", "java.lang.String", "java.lang.String[]".</summary>
    public string Name { get; }

    /// <summary>The JNI descriptor: "J", "Ljava/lang/String;", "[Ljava/lang/String;".</summary>
    public string Descriptor { get; }

    /// <summary>True for the primitive types and void.</summary>
    public bool IsPrimitive { get; }

    /// <summary>The element type of an array type, otherwise null.</summary>
    public JavaType? Element { get; }

    /// <summary>True for classes and arrays.</summary>
    public bool IsReference => !IsPrimitive;

    /// <summary>The class (or interface) of the given fully qualified Java name, "java.util.HashMap".</summary>
    public static JavaType Class(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        return new JavaType(className, "L" + className.Replace('.', '/') + ";", false, null);
    }

    /// <summary>An array of <paramref name="element"/>.</summary>
    public static JavaType ArrayOf(JavaType element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element == Void)
        {
            throw new ArgumentException("There are no arrays of void.", nameof(element));
        }

        return new JavaType(element.Name + "[]", "[" + element.Descriptor, false, element);
    }

    /// <summary>The JNI method signature, "(JLjava/lang/String;)V".</summary>
    public static string Signature(JavaType returns, IEnumerable<JavaType> parameters)
    {
        ArgumentNullException.ThrowIfNull(returns);
        ArgumentNullException.ThrowIfNull(parameters);
        return "(" + string.Concat(parameters.Select(p => p.Descriptor)) + ")" + returns.Descriptor;
    }

    public bool Equals(JavaType? other) => other is not null && other.Descriptor == Descriptor;

    public override bool Equals(object? obj) => Equals(obj as JavaType);

    public override int GetHashCode() => Descriptor.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => Name;

    public static bool operator ==(JavaType? left, JavaType? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(JavaType? left, JavaType? right) => !(left == right);
}
