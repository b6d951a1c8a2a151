using System.Reflection;

namespace Engine;

/// <summary>
/// A call stored in a <see cref="GameEvent"/> by a content file: a public method with zero or one
/// parameter on a component or object, and the constant argument to pass.
/// </summary>
public sealed class PersistentCall
{
    private readonly object?[]? arguments;

    /// <summary>Binds <paramref name="method"/> on <paramref name="target"/>, with one argument when the method takes one.</summary>
    public PersistentCall(object target, MethodInfo method, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(method);
        var parameters = method.GetParameters();
        if (method.IsStatic || parameters.Length > 1 || !method.DeclaringType!.IsInstanceOfType(target))
        {
            throw new ArgumentException($"{method.DeclaringType?.Name}.{method.Name} is not a method of {target.GetType().Name} with at most one parameter.", nameof(method));
        }

        Target = target;
        Method = method;
        Argument = argument;
        arguments = parameters.Length == 1 ? [argument] : null;
    }

    /// <summary>The component or object the method is called on.</summary>
    public object Target { get; }

    /// <summary>The method called.</summary>
    public MethodInfo Method { get; }

    /// <summary>The constant argument, when the method takes one.</summary>
    public object? Argument { get; }

    /// <summary>False once the target was destroyed; such calls are skipped.</summary>
    public bool IsLive => Target switch
    {
        Component c => !c.IsDestroyed,
        GameObject go => !go.IsDestroyed,
        _ => true,
    };

    /// <summary>Calls the method, letting its exception through unwrapped.</summary>
    public void Invoke()
    {
        try
        {
            Method.Invoke(Target, arguments);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }

    public override string ToString() => $"{Target}.{Method.Name}";

    /// <summary>
    /// The public instance methods of <paramref name="type"/> called <paramref name="methodName"/>
    /// with <paramref name="parameterCount"/> parameters that a call can bind: the one lookup the
    /// content reader, code-built events and clip events share, so they agree on what is callable.
    /// </summary>
    internal static IEnumerable<MethodInfo> Candidates(Type type, string methodName, int parameterCount) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == methodName && !m.IsGenericMethodDefinition && m.GetParameters().Length == parameterCount);
}
