namespace Engine.Interop;

/// <summary>A native class by its Java name: its static methods and fields, and method lookup by exact signature.</summary>
public sealed class JavaClass
{
    private readonly NativeClass type;

    /// <summary>Finds the class.</summary>
    /// <exception cref="JavaException">No class of that name is registered (java.lang.ClassNotFoundException).</exception>
    public JavaClass(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        type = JavaVm.Find(className);
    }

    /// <summary>The class's Java name.</summary>
    public string Name => type.Name;

    /// <summary>Calls a static method and ignores what it returns.</summary>
    /// <exception cref="JavaException">No static method of that name for these argument types, or it threw.</exception>
    public void CallStatic(string methodName, params object?[] args)
    {
        args ??= [];
        var method = JavaBinder.Resolve(type, methodName, args, null, true);
        JavaBinder.Invoke(method, null, args);
    }

    /// <summary>Calls a static method that returns a <typeparamref name="T"/> (the types of <see cref="JavaObject.Call{T}"/>).</summary>
    /// <exception cref="JavaException">No such static method with that result type, or it threw.</exception>
    public T? CallStatic<T>(string methodName, params object?[] args)
    {
        args ??= [];
        var wanted = JavaBinder.ReturnTypeOf<T>();
        var method = JavaBinder.Resolve(type, methodName, args, wanted, true);
        var result = JavaBinder.Invoke(method, null, args);
        return JavaBinder.Convert<T>(JavaBinder.ToCaller(result, method.Returns, wanted), type.Name, methodName);
    }

    /// <summary>Reads a static field of type <typeparamref name="T"/>.</summary>
    /// <exception cref="JavaException">No such static field of that type.</exception>
    public T? GetStatic<T>(string fieldName)
    {
        var wanted = JavaBinder.ReturnTypeOf<T>();
        var field = type.FindField(fieldName, true);
        if (field is null || !JavaBinder.ReturnFits(field.Type, wanted))
        {
            throw JavaException.NoSuchField(type, fieldName, wanted.Descriptor, true);
        }

        return JavaBinder.Convert<T>(JavaBinder.ToCaller(field.Read(null), field.Type, wanted), type.Name, fieldName);
    }

    /// <summary>Looks up an instance method by name and exact JNI signature, "(Ljava/lang/Object;)Ljava/lang/Object;".</summary>
    /// <exception cref="JavaException">No instance method with that signature on the class or java.lang.Object.</exception>
    public JavaMethodId GetMethodId(string methodName, string signature) => Lookup(methodName, signature, false);

    /// <summary>Looks up a static method by name and exact JNI signature.</summary>
    /// <exception cref="JavaException">No static method with that signature.</exception>
    public JavaMethodId GetStaticMethodId(string methodName, string signature) => Lookup(methodName, signature, true);

    public override string ToString() => "class " + Name;

    private JavaMethodId Lookup(string methodName, string signature, bool isStatic)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        ArgumentException.ThrowIfNullOrEmpty(signature);
        var candidates = type.MethodsNamed(methodName, isStatic);
        if (!isStatic)
        {
            candidates = candidates.Concat(JavaVm.Find(JavaBuiltIns.ObjectClass).MethodsNamed(methodName, false));
        }

        var found = candidates.FirstOrDefault(m => m.Signature == signature);
        return found is null ? throw JavaException.NoSuchMethod(type, methodName, signature, isStatic) : new JavaMethodId(found);
    }
}
