namespace Engine.Interop;

/// <summary>
/// A class the native side offers under its Java name: its constructors, methods and fields with
/// their declared Java types, and the C# code behind them. Built with <see cref="NativeClass{T}"/>
/// and handed to <see cref="JavaVm.Register"/>.
/// </summary>
public abstract class NativeClass
{
    private readonly List<NativeMethod> constructors = [];
    private readonly List<NativeMethod> methods = [];
    private readonly List<NativeField> fields = [];
    private readonly List<string> superTypes = [];

    private protected NativeClass(string name, Type instanceType)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        InstanceType = instanceType;
    }

    /// <summary>The fully qualified Java name, "io.brisko.nimbra.Nimbra".</summary>
    public string Name { get; }

    /// <summary>The Java type of a reference to this class.</summary>
    public JavaType Type => JavaType.Class(Name);

    /// <summary>The classes and interfaces an instance can also be passed as, besides java.lang.Object.</summary>
    public IReadOnlyList<string> SuperTypes => superTypes;

    /// <summary>The C# type of the instances behind references to this class.</summary>
    internal Type InstanceType { get; }

    internal IReadOnlyList<NativeMethod> Constructors => constructors;

    public override string ToString() => Name;

    internal IEnumerable<NativeMethod> MethodsNamed(string name, bool isStatic) =>
        name == NativeMethod.ConstructorName
            ? constructors
            : methods.Where(m => m.Name == name && m.IsStatic == isStatic);

    internal NativeField? FindField(string name, bool isStatic) =>
        fields.FirstOrDefault(f => f.Name == name && f.IsStatic == isStatic);

    private protected void AddSuperTypes(string[] names) => superTypes.AddRange(names);

    private protected void AddConstructor(JavaType[] parameters, Func<object?[], object> create) =>
        constructors.Add(new NativeMethod(this, NativeMethod.ConstructorName, JavaType.Void, parameters, false, (_, args) => create(args)));

    private protected void AddMethod(string name, JavaType returns, JavaType[] parameters, bool isStatic, Func<object?, object?[], object?> body)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(returns);
        ArgumentNullException.ThrowIfNull(parameters);
        if (parameters.Any(p => p == JavaType.Void))
        {
            throw new ArgumentException($"{Name}.{name}: a parameter cannot be void.", nameof(parameters));
        }

        var signature = JavaType.Signature(returns, parameters);
        var parameterPart = signature[..(signature.IndexOf(')', StringComparison.Ordinal) + 1)];
        if (methods.Any(m => m.Name == name && m.IsStatic == isStatic && m.Signature.StartsWith(parameterPart, StringComparison.Ordinal)))
        {
            throw new ArgumentException($"{Name}.{name}{parameterPart} is declared twice.", nameof(parameters));
        }

        methods.Add(new NativeMethod(this, name, returns, parameters, isStatic, body));
    }

    private protected void AddField(string name, JavaType type, bool isStatic, Func<object?, object?> read)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(type);
        fields.Add(new NativeField(name, type, isStatic, read));
    }
}
