using System.Collections.Concurrent;
using Engine;

namespace Lumex;

// Message types are enumeration values: sending one through the object overloads boxes it at
// every send, several times a second in a level. These overloads send one boxed copy per value.
public static partial class Messages
{
    /// <summary>The same as <see cref="BroadcastMessage(Component, object, object?)"/>, for an enumeration type.</summary>
    public static void BroadcastMessage<TType>(this Component sender, TType type, object? parameter = null)
        where TType : struct, Enum => BroadcastMessage(sender.GameObject, Boxed<TType>.Of(type), parameter);

    /// <summary>The same as <see cref="BroadcastMessage(GameObject, object, object?)"/>, for an enumeration type.</summary>
    public static void BroadcastMessage<TType>(this GameObject sender, TType type, object? parameter = null)
        where TType : struct, Enum => BroadcastMessage(sender, Boxed<TType>.Of(type), parameter);

    /// <summary>The same as <see cref="BroadcastMessage(Component, object, object?)"/>, for an enumeration type.</summary>
    public static void Broadcast<TType>(this Component sender, TType type, object? parameter = null)
        where TType : struct, Enum => BroadcastMessage(sender.GameObject, Boxed<TType>.Of(type), parameter);

    /// <summary>The same as <see cref="BroadcastMessage(GameObject, object, object?)"/>, for an enumeration type.</summary>
    public static void Broadcast<TType>(this GameObject sender, TType type, object? parameter = null)
        where TType : struct, Enum => BroadcastMessage(sender, Boxed<TType>.Of(type), parameter);

    /// <summary>The same as <see cref="SendMessageUpward(Component, object, object?)"/>, for an enumeration type.</summary>
    public static void SendMessageUpward<TType>(this Component sender, TType type, object? parameter = null)
        where TType : struct, Enum => SendMessageUpward(sender.GameObject, Boxed<TType>.Of(type), parameter);

    /// <summary>The same as <see cref="SendMessageUpward(GameObject, object, object?)"/>, for an enumeration type.</summary>
    public static void SendMessageUpward<TType>(this GameObject sender, TType type, object? parameter = null)
        where TType : struct, Enum => SendMessageUpward(sender, Boxed<TType>.Of(type), parameter);

    private static class Boxed<TType>
        where TType : struct, Enum
    {
        private static readonly ConcurrentDictionary<TType, object> Values = new();

        internal static object Of(TType value) => Values.GetOrAdd(value, static v => v);
    }
}
