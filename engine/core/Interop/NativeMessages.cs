using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Interop;

/// <summary>
/// How the native side talks back: a one-string message sent to a receiver by its address (the
/// name of the scene object that listens) and a method name. Unlike calls into the native side,
/// a message runs its method at once on the sending thread, which is usually not the main thread;
/// the receiver hands the work over to the main thread itself.
/// </summary>
public static class NativeMessages
{
    private static readonly ConcurrentDictionary<string, object> receivers = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<(Type Type, string Method), MethodInfo?> methods = new();

    /// <summary>
    /// Makes <paramref name="receiver"/> the listener at <paramref name="address"/>, replacing any
    /// earlier one. Its instance methods that take one string are the messages it answers.
    /// </summary>
    public static void Listen(string address, object receiver)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(receiver);
        receivers[address] = receiver;
    }

    /// <summary>Stops <paramref name="receiver"/> listening at <paramref name="address"/>; another listener there stays. True when it was listening.</summary>
    public static bool Forget(string address, object receiver) =>
        receivers.TryRemove(new KeyValuePair<string, object>(address, receiver));

    /// <summary>True when something listens at <paramref name="address"/>.</summary>
    public static bool IsListening(string address) => receivers.ContainsKey(address);

    /// <summary>
    /// Runs the receiver's method <paramref name="methodName"/> with <paramref name="message"/> on the
    /// calling thread. No listener or no such method: a warning, and false. An exception thrown by
    /// the method is logged; the message still counts as delivered.
    /// </summary>
    public static bool Send(string address, string methodName, string message)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(methodName);
        if (!receivers.TryGetValue(address, out var receiver))
        {
            Log.Warning($"Native message {methodName} for '{address}': nothing listens there.");
            return false;
        }

        var method = methods.GetOrAdd((receiver.GetType(), methodName), static key => key.Type.GetMethod(
            key.Method,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            [typeof(string)]));
        if (method is null)
        {
            Log.Warning($"Native message {methodName} for '{address}': {receiver.GetType().Name} has no method {methodName}(string).");
            return false;
        }

        try
        {
            method.Invoke(receiver, [message]);
        }
        catch (TargetInvocationException ex)
        {
            Log.Exception(ex.InnerException ?? ex, $"native message {address}.{methodName}");
        }

        return true;
    }
}
