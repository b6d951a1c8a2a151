namespace Engine.Interop;

/// <summary>
/// Declares a native class whose instances are C# objects of type <typeparamref name="T"/>. Every
/// member states its Java types; calls are matched against them exactly as Java would match them.
/// </summary>
/// <example>
/// <code>
/// new NativeClass&lt;Counter&gt;("com.example.Counter")
///     .Constructor(() => new Counter())
///     .Method("add", [JavaType.Long], (c, a) => c.Add((long)a[0]!))
///     .Method("total", JavaType.Long, c => c.Total);
/// </code>
/// </example>
public sealed class NativeClass<T> : NativeClass
    where T : class
{
    /// <summary>Starts the declaration of the class named <paramref name="name"/>.</summary>
    public NativeClass(string name)
        : base(name, typeof(T))
    {
    }

    /// <summary>Names the classes and interfaces (besides java.lang.Object) its instances can be passed as.</summary>
    public NativeClass<T> Extends(params string[] names)
    {
        AddSuperTypes(names);
        return this;
    }

    /// <summary>A constructor without parameters.</summary>
    public NativeClass<T> Constructor(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        AddConstructor([], _ => create());
        return this;
    }

    /// <summary>A constructor with the given parameter types.</summary>
    public NativeClass<T> Constructor(JavaType[] parameters, Func<object?[], T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        AddConstructor(parameters, create);
        return this;
    }

    /// <summary>An instance method without parameters that returns nothing.</summary>
    public NativeClass<T> Method(string name, Action<T> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        AddMethod(name, JavaType.Void, [], false, (self, _) =>
        {
            body((T)self!);
            return null;
        });
        return this;
    }

    /// <summary>An instance method with parameters that returns nothing.</summary>
    public NativeClass<T> Method(string name, JavaType[] parameters, Action<T, object?[]> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        AddMethod(name, JavaType.Void, parameters, false, (self, args) =>
        {
            body((T)self!, args);
            return null;
        });
        return this;
    }

    /// <summary>An instance method without parameters that returns a value of type <paramref name="returns"/>.</summary>
    public NativeClass<T> Method(string name, JavaType returns, Func<T, object?> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        AddMethod(name, returns, [], false, (self, _) => body((T)self!));
        return this;
    }

    /// <summary>An instance method with parameters that returns a value of type <paramref name="returns"/>.</summary>
    public NativeClass<T> Method(string name, JavaType returns, JavaType[] parameters, Func<T, object?[], object?> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        AddMethod(name, returns, parameters, false, (self, args) => body((T)self!, args));
        return this;
    }

    /// <summary>A static method; it returns nothing when <paramref name="returns"/> is <see cref="JavaType.Void"/>.</summary>
    public NativeClass<T> StaticMethod(string name, JavaType returns, JavaType[] parameters, Func<object?[], object?> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        AddMethod(name, returns, parameters, true, (_, args) => body(args));
        return this;
    }

    /// <summary>An instance field that can be read.</summary>
    public NativeClass<T> Field(string name, JavaType type, Func<T, object?> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        AddField(name, type, false, self => read((T)self!));
        return this;
    }

    /// <summary>A static field that can be read.</summary>
    public NativeClass<T> StaticField(string name, JavaType type, Func<object?> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        AddField(name, type, true, _ => read());
        return this;
    }
}
