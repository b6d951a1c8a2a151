namespace Engine.Interop;

/// <summary>
/// What the interop stand-in throws where the phone's Java interop would throw: an unknown class,
/// a method or field that does not exist with the given types, a released reference, or an
/// exception raised inside the native code itself (as <see cref="Exception.InnerException"/>).
/// </summary>
public sealed class JavaException : Exception
{
    public JavaException()
        : this("java.lang.RuntimeException", "", "", "", "Java call failed.", null)
    {
    }

    public JavaException(string message)
        : this("java.lang.RuntimeException", "", "", "", message, null)
    {
    }

    public JavaException(string message, Exception? innerException)
        : this("java.lang.RuntimeException", "", "", "", message, innerException)
    {
    }

    /// <summary>Creates the exception.</summary>
    /// <param name="javaClassName">The Java throwable it stands for, "java.lang.NoSuchMethodError".</param>
    /// <param name="className">The class that was looked in.</param>
    /// <param name="memberName">The method or field asked for, or "" for the class itself.</param>
    /// <param name="signature">The JNI signature asked for, or "".</param>
    /// <param name="detail">The text after the throwable's name.</param>
    /// <param name="innerException">The native code's own exception, if it threw.</param>
    public JavaException(string javaClassName, string className, string memberName, string signature, string detail, Exception? innerException)
        : base(javaClassName + ": " + detail, innerException)
    {
        JavaClassName = javaClassName;
        ClassName = className;
        MemberName = memberName;
        Signature = signature;
    }

    /// <summary>The Java throwable this stands for, for example "java.lang.ClassNotFoundException".</summary>
    public string JavaClassName { get; }

    /// <summary>The Java class the call was made on.</summary>
    public string ClassName { get; }

    /// <summary>The method or field name, or "" when the class itself was not found.</summary>
    public string MemberName { get; }

    /// <summary>The JNI signature that was looked for, or "".</summary>
    public string Signature { get; }

    internal static JavaException ClassNotFound(string className) =>
        new("java.lang.ClassNotFoundException", className, "", "", className, null);

    internal static JavaException NoSuchMethod(NativeClass type, string name, string signature, bool isStatic)
    {
        var kind = isStatic ? "static" : "non-static";
        var known = type.MethodsNamed(name, isStatic).Select(m => m.Name + m.Signature).ToList();
        var hint = known.Count == 0 ? "" : " (declared: " + string.Join(", ", known) + ")";
        return new("java.lang.NoSuchMethodError", type.Name, name, signature, $"no {kind} method \"{type.Name}.{name}{signature}\"{hint}", null);
    }

    internal static JavaException NoSuchField(NativeClass type, string name, string descriptor, bool isStatic)
    {
        var kind = isStatic ? "static" : "non-static";
        return new("java.lang.NoSuchFieldError", type.Name, name, descriptor, $"no {kind} field \"{type.Name}.{name}\" of type {descriptor}", null);
    }

    internal static JavaException Released(string className, string memberName) =>
        new("java.lang.IllegalStateException", className, memberName, "", $"a released reference to {className} was used for {memberName}", null);

    internal static JavaException IllegalArgument(string className, string memberName, string signature, string detail) =>
        new("java.lang.IllegalArgumentException", className, memberName, signature, detail, null);

    internal static JavaException Thrown(string className, string memberName, string signature, Exception inner) =>
        new("java.lang.RuntimeException", className, memberName, signature, $"{className}.{memberName}{signature} threw {inner.GetType().Name}: {inner.Message}", inner);
}
