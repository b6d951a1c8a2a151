namespace Engine.Interop;

/// <summary>
/// A reference to an object on the native side, as the phone's interop hands out: made by class
/// name, called by method name with Java-typed arguments, and released with <see cref="Dispose"/>.
/// Every call is checked against the class's declared members and throws
/// <see cref="JavaException"/> where the phone would. Releasing a reference does not end the object
/// itself; other references to it and the native side's own still work.
/// </summary>
public sealed class JavaObject : IDisposable
{
    private readonly NativeClass type;
    private readonly object instance;
    private int released;

    /// <summary>Constructs an object of the class <paramref name="className"/> with the constructor that fits the arguments.</summary>
    /// <exception cref="JavaException">Unknown class, no constructor for these argument types, or the constructor threw.</exception>
    public JavaObject(string className, params object?[] args)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        args ??= [];
        type = JavaVm.Find(className);
        var constructor = JavaBinder.Resolve(type, NativeMethod.ConstructorName, args, null, false);
        instance = JavaBinder.Invoke(constructor, null, args)
            ?? throw new InvalidOperationException($"The constructor of {className} made no instance.");
        JavaVm.CountReference(+1);
    }

    internal JavaObject(NativeClass type, object instance)
    {
        this.type = type;
        this.instance = instance;
        JavaVm.CountReference(+1);
    }

    /// <summary>The Java class of the object.</summary>
    public string ClassName => type.Name;

    /// <summary>True once <see cref="Dispose"/> was called on this reference.</summary>
    public bool IsReleased => Volatile.Read(ref released) != 0;

    /// <summary>Calls an instance method and ignores what it returns.</summary>
    /// <exception cref="JavaException">No method of that name for these argument types, a released reference, or the method threw.</exception>
    public void Call(string methodName, params object?[] args)
    {
        args ??= [];
        var method = JavaBinder.Resolve(type, methodName, args, null, false);
        JavaBinder.Invoke(method, InstanceFor(methodName), args);
    }

    /// <summary>
    /// Calls an instance method that returns a <typeparamref name="T"/>: bool, int, long, float,
    /// double, string, string[], or <see cref="JavaObject"/> for any reference (a new reference the
    /// caller releases). A null reference comes back as null.
    /// </summary>
    /// <exception cref="JavaException">No such method with that result type, a released reference, or the method threw.</exception>
    public T? Call<T>(string methodName, params object?[] args)
    {
        args ??= [];
        var wanted = JavaBinder.ReturnTypeOf<T>();
        var method = JavaBinder.Resolve(type, methodName, args, wanted, false);
        var result = JavaBinder.Invoke(method, InstanceFor(methodName), args);
        return JavaBinder.Convert<T>(JavaBinder.ToCaller(result, method.Returns, wanted), type.Name, methodName);
    }

    /// <summary>Reads an instance field of type <typeparamref name="T"/> (see <see cref="Call{T}"/> for the types).</summary>
    /// <exception cref="JavaException">No such field of that type, or a released reference.</exception>
    public T? Get<T>(string fieldName)
    {
        var wanted = JavaBinder.ReturnTypeOf<T>();
        var field = type.FindField(fieldName, false);
        if (field is null || !JavaBinder.ReturnFits(field.Type, wanted))
        {
            throw JavaException.NoSuchField(type, fieldName, wanted.Descriptor, false);
        }

        var value = field.Read(InstanceFor(fieldName));
        return JavaBinder.Convert<T>(JavaBinder.ToCaller(value, field.Type, wanted), type.Name, fieldName);
    }

    /// <summary>
    /// The raw call: runs a method found beforehand by <see cref="JavaClass.GetMethodId"/> with an
    /// argument array the caller may reuse. Returns the boxed primitive, a new reference for a
    /// reference result (the caller releases it), or null.
    /// </summary>
    /// <exception cref="JavaException">The method is not one of this object's class, the arguments don't fit it, or it threw.</exception>
    public object? CallRaw(JavaMethodId method, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(args);
        var target = method.Method;
        if (target.IsStatic || !(target.Owner == type || target.Owner.Name == JavaBuiltIns.ObjectClass || JavaBinder.IsAssignable(type.Type, target.Owner.Type)))
        {
            throw JavaException.IllegalArgument(type.Name, target.Name, target.Signature, $"{target.Owner.Name}.{target.Name}{target.Signature} is not an instance method of {type.Name}");
        }

        var types = JavaBinder.TypesOf(args, type.Name, target.Name);
        if (!JavaBinder.Fits(target, types))
        {
            throw JavaException.IllegalArgument(type.Name, target.Name, target.Signature, $"arguments {JavaBinder.AskedSignature(types, null)} don't fit {target.Name}{target.Signature}");
        }

        var result = JavaBinder.Invoke(target, InstanceFor(target.Name), args);
        return result is not null && target.Returns.IsReference ? JavaVm.Wrap(result, target.Returns) : result;
    }

    /// <summary>Releases this reference; using it afterwards throws. Releasing twice does nothing.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref released, 1) == 0)
        {
            JavaVm.CountReference(-1);
        }
    }

    /// <summary>The object's Java text form (its toString), "io.brisko.nimbra.Nimbra@1b6d3586" for a plain object.</summary>
    public override string ToString()
    {
        if (IsReleased)
        {
            return ClassName + " (released)";
        }

        try
        {
            return Call<string>("toString") ?? "null";
        }
        catch (JavaException)
        {
            return JavaBuiltIns.DefaultText(type, instance);
        }
    }

    /// <summary>The native instance, for the native side's own code; throws once released.</summary>
    internal object InstanceFor(string memberName) =>
        IsReleased ? throw JavaException.Released(type.Name, memberName) : instance;
}
