namespace Engine.Interop;

/// <summary>
/// Matches a call's C# arguments to a declared Java member the way the phone's interop does: each
/// argument's Java type comes from its C# type (int is int, long is long, string is
/// java.lang.String), primitives must match exactly, references may widen to a declared super type.
/// </summary>
internal static class JavaBinder
{
    /// <summary>The Java type of an argument, or null for a null reference (which fits any reference parameter).</summary>
    public static JavaType? TypeOf(object? value, string className, string memberName) => value switch
    {
        null => null,
        bool => JavaType.Boolean,
        int => JavaType.Int,
        long => JavaType.Long,
        float => JavaType.Float,
        double => JavaType.Double,
        string => JavaType.String,
        string[] => JavaType.ArrayOf(JavaType.String),
        int[] => JavaType.ArrayOf(JavaType.Int),
        long[] => JavaType.ArrayOf(JavaType.Long),
        JavaObject reference => JavaType.Class(reference.ClassName),
        _ => throw JavaException.IllegalArgument(className, memberName, "", $"a {value.GetType().Name} has no Java type; pass bool, int, long, float, double, string, string[], int[], long[] or a JavaObject"),
    };

    /// <summary>The Java type a C# result type asks for; JavaObject asks for any reference.</summary>
    public static JavaType ReturnTypeOf<T>()
    {
        var type = typeof(T);
        if (type == typeof(string))
        {
            return JavaType.String;
        }

        if (type == typeof(JavaObject))
        {
            return JavaType.Object;
        }

        if (type == typeof(bool))
        {
            return JavaType.Boolean;
        }

        if (type == typeof(int))
        {
            return JavaType.Int;
        }

        if (type == typeof(long))
        {
            return JavaType.Long;
        }

        if (type == typeof(float))
        {
            return JavaType.Float;
        }

        if (type == typeof(double))
        {
            return JavaType.Double;
        }

        if (type == typeof(string[]))
        {
            return JavaType.ArrayOf(JavaType.String);
        }

        throw new ArgumentException($"{type.Name} has no Java counterpart; ask for bool, int, long, float, double, string, string[] or JavaObject.");
    }

    /// <summary>Whether a declared result of type <paramref name="declared"/> can be handed out as <paramref name="wanted"/>.</summary>
    public static bool ReturnFits(JavaType declared, JavaType wanted) =>
        wanted == JavaType.Object ? declared.IsReference : declared == wanted;

    public static bool IsAssignable(JavaType? argument, JavaType parameter)
    {
        if (argument is null)
        {
            return parameter.IsReference;
        }

        if (parameter.IsPrimitive || argument.IsPrimitive)
        {
            return argument == parameter;
        }

        if (argument == parameter || parameter == JavaType.Object)
        {
            return true;
        }

        return argument.Element is null && IsSubclass(argument.Name, parameter.Name, 0);
    }

    public static JavaType?[] TypesOf(object?[] args, string className, string memberName)
    {
        var types = new JavaType?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            types[i] = TypeOf(args[i], className, memberName);
        }

        return types;
    }

    public static bool Fits(NativeMethod method, JavaType?[] types)
    {
        if (method.Parameters.Count != types.Length)
        {
            return false;
        }

        for (var i = 0; i < types.Length; i++)
        {
            if (!IsAssignable(types[i], method.Parameters[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The signature a call asked for, for the error text: a null argument reads as java.lang.Object.</summary>
    public static string AskedSignature(JavaType?[] types, JavaType? returns) =>
        JavaType.Signature(returns ?? JavaType.Void, types.Select(t => t ?? JavaType.Object));

    /// <summary>
    /// Finds the method <paramref name="name"/> for these arguments on the class, then on its
    /// registered super types, then on java.lang.Object. A null <paramref name="wanted"/> result
    /// (a call that ignores the result) accepts any declared result.
    /// </summary>
    public static NativeMethod Resolve(NativeClass type, string name, object?[] args, JavaType? wanted, bool isStatic)
    {
        var types = TypesOf(args, type.Name, name);
        var found = Search(type, name, types, wanted, isStatic, 0);
        if (found is null && !isStatic && name != NativeMethod.ConstructorName && type.Name != JavaBuiltIns.ObjectClass)
        {
            found = Search(JavaVm.Find(JavaBuiltIns.ObjectClass), name, types, wanted, false, 0);
        }

        return found ?? throw JavaException.NoSuchMethod(type, name, AskedSignature(types, wanted), isStatic);
    }

    /// <summary>Unwraps the arguments to native values and runs the body; the body's own exceptions come out as <see cref="JavaException"/>.</summary>
    public static object? Invoke(NativeMethod method, object? self, object?[] args)
    {
        var natives = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            natives[i] = args[i] is JavaObject reference ? reference.InstanceFor(method.Name) : args[i];
        }

        try
        {
            return method.Body(self, natives);
        }
        catch (JavaException)
        {
            throw;
        }
        catch (Exception ex)
        {
            throw JavaException.Thrown(method.Owner.Name, method.Name, method.Signature, ex);
        }
    }

    /// <summary>A native result as the caller gets it: primitives and strings as they are, other references as new handles.</summary>
    public static object? ToCaller(object? result, JavaType declared, JavaType wanted)
    {
        if (result is null || declared.IsPrimitive)
        {
            return result;
        }

        if (wanted == JavaType.Object)
        {
            return JavaVm.Wrap(result, declared);
        }

        return result;
    }

    public static T? Convert<T>(object? value, string className, string memberName)
    {
        if (value is null)
        {
            return default;
        }

        if (value is T typed)
        {
            return typed;
        }

        throw JavaException.IllegalArgument(className, memberName, "", $"the native code returned a {value.GetType().Name} where {typeof(T).Name} was declared");
    }

    private static NativeMethod? Search(NativeClass type, string name, JavaType?[] types, JavaType? wanted, bool isStatic, int depth)
    {
        foreach (var method in type.MethodsNamed(name, isStatic))
        {
            if (Fits(method, types) && (wanted is null || ReturnFits(method.Returns, wanted)))
            {
                return method;
            }
        }

        if (isStatic || depth > 16 || name == NativeMethod.ConstructorName)
        {
            return null;
        }

        foreach (var super in type.SuperTypes)
        {
            if (JavaVm.TryFind(super) is { } parent && Search(parent, name, types, wanted, false, depth + 1) is { } inherited)
            {
                return inherited;
            }
        }

        return null;
    }

    private static bool IsSubclass(string className, string ancestor, int depth)
    {
        if (depth > 16 || JavaVm.TryFind(className) is not { } type)
        {
            return false;
        }

        foreach (var super in type.SuperTypes)
        {
            if (super == ancestor || IsSubclass(super, ancestor, depth + 1))
            {
                return true;
            }
        }

        return false;
    }
}
