namespace Engine.Interop;

/// <summary>
/// One method (or constructor, named "&lt;init&gt;") of a registered native class. The body gets the
/// native instance (null for static methods) and the arguments as native values: C# primitives of
/// the declared Java types, strings, and the instances behind object references.
/// </summary>
internal sealed class NativeMethod(NativeClass owner, string name, JavaType returns, JavaType[] parameters, bool isStatic, Func<object?, object?[], object?> body)
{
    public const string ConstructorName = "<init>";

    public NativeClass Owner { get; } = owner;

    public string Name { get; } = name;

    public JavaType Returns { get; } = returns;

    public IReadOnlyList<JavaType> Parameters { get; } = parameters;

    public bool IsStatic { get; } = isStatic;

    public Func<object?, object?[], object?> Body { get; } = body;

    public string Signature { get; } = JavaType.Signature(returns, parameters);
}
