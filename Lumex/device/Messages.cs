using Engine;

namespace Lumex;

/// <summary>
/// Typed messages between the components of an object tree: down to an object and its
/// descendants, or up to an object and its ancestors. Only active objects hear them; components
/// without <see cref="IMessages"/> are passed over.
/// </summary>
public static partial class Messages
{
    private const int MaxSpareLists = 8;
    private const int ReservedLists = 4;
    private const int ReservedReceivers = 256;

    [ThreadStatic]
    private static Stack<List<IMessages>>? spare;

    [ThreadStatic]
    private static Stack<Param>? spareParams;

    private static Stack<List<IMessages>> SpareLists => spare ??= new Stack<List<IMessages>>();

    private static Stack<Param> SpareParams => spareParams ??= new Stack<Param>();

    /// <summary>
    /// Fills the calling thread's spare receiver lists and parameters, messages sent from within
    /// messages included, so that the first messages of a level, sent in the middle of play, find
    /// them made; run at start-up on the main thread.
    /// </summary>
    public static void Reserve()
    {
        var lists = SpareLists;
        var parameters = SpareParams;
        lists.EnsureCapacity(MaxSpareLists);
        parameters.EnsureCapacity(MaxSpareLists);
        while (lists.Count < ReservedLists)
        {
            // A broadcast down the road reaches every piece's receivers.
            lists.Push(new List<IMessages>(ReservedReceivers));
        }

        while (parameters.Count < ReservedLists)
        {
            parameters.Push(new Param());
        }
    }

    /// <summary>Delivers <paramref name="type"/> and <paramref name="parameter"/> to the receivers on <paramref name="sender"/>'s object and all its descendants.</summary>
    public static void BroadcastMessage(this Component sender, object type, object? parameter = null) =>
        BroadcastMessage(sender.GameObject, type, parameter);

    /// <summary>Delivers to the receivers on <paramref name="sender"/> and all its descendants.</summary>
    public static void BroadcastMessage(this GameObject sender, object type, object? parameter = null)
    {
        var receivers = Rent();
        sender.GetComponentsInChildren(receivers);
        Deliver(receivers, type, parameter);
    }

    /// <summary>The same as <see cref="BroadcastMessage(Component, object, object?)"/>.</summary>
    public static void Broadcast(this Component sender, object type, object? parameter = null) =>
        BroadcastMessage(sender, type, parameter);

    /// <summary>The same as <see cref="BroadcastMessage(GameObject, object, object?)"/>.</summary>
    public static void Broadcast(this GameObject sender, object type, object? parameter = null) =>
        BroadcastMessage(sender, type, parameter);

    /// <summary>Delivers to the receivers on <paramref name="sender"/>'s object and all its ancestors, nearest first.</summary>
    public static void SendMessageUpward(this Component sender, object type, object? parameter = null) =>
        SendMessageUpward(sender.GameObject, type, parameter);

    /// <summary>Delivers to the receivers on <paramref name="sender"/> and all its ancestors, nearest first.</summary>
    public static void SendMessageUpward(this GameObject sender, object type, object? parameter = null)
    {
        var receivers = Rent();
        sender.GetComponentsInParent(receivers);
        Deliver(receivers, type, parameter);
    }

    // The receivers' lists are kept for the next message: a level sends several a second. A
    // receiver may send a message of its own while it is told, hence a stack of them.
    private static List<IMessages> Rent() => SpareLists.Count > 0 ? SpareLists.Pop() : new List<IMessages>(8);

    private static void Deliver(List<IMessages> receivers, object type, object? parameter)
    {
        try
        {
            if (receivers.Count == 0)
            {
                return;
            }

            // Lent for the delivery: receivers read it while they are told and keep nothing of it.
            var param = SpareParams.Count > 0 ? SpareParams.Pop() : new Param();
            param.type = type;
            param.value = parameter;
            try
            {
                Tell(receivers, param);
            }
            finally
            {
                param.type = Param.NoType;
                param.value = null;
                if (SpareParams.Count < MaxSpareLists)
                {
                    SpareParams.Push(param);
                }
            }
        }
        finally
        {
            receivers.Clear();
            if (SpareLists.Count < MaxSpareLists)
            {
                SpareLists.Push(receivers);
            }
        }
    }

    private static void Tell(List<IMessages> receivers, Param param)
    {
        foreach (var receiver in receivers)
        {
            try
            {
                receiver.OnMessage(param);
            }
            catch (Exception ex)
            {
                // One broken receiver must not keep the message from the others.
                Log.Exception(ex, $"OnMessage of {receiver}");
            }
        }
    }

    /// <summary>
    /// A message: what happened (<see cref="type"/>) and what it carries (<see cref="value"/>).
    /// The one a receiver is told is lent for that call and reused for later messages.
    /// </summary>
    public sealed class Param
    {
        /// <summary>The type of a message without one: the integer 0.</summary>
        internal static readonly object NoType = 0;

        /// <summary>What the message is, usually an enumeration value; the integer 0 when not given.</summary>
        public object type = NoType;

        /// <summary>The payload, or null.</summary>
        public object? value;

        public Param()
        {
        }

        public Param(object type, object? value)
        {
            this.type = type;
            this.value = value;
        }

        /// <summary>Whether this message is of type <paramref name="expected"/>.</summary>
        public bool Is(object expected) => Equals(type, expected);

        /// <summary>Whether this message is of type <paramref name="expected"/>; the same as <see cref="Is(object)"/>, without boxing it.</summary>
        public bool Is<TType>(TType expected)
            where TType : struct, Enum => type is TType actual && EqualityComparer<TType>.Default.Equals(actual, expected);

        /// <summary>The payload as a <typeparamref name="T"/>; default when there is none.</summary>
        /// <exception cref="InvalidCastException">The payload is of another type.</exception>
        public T? As<T>() => value is null ? default : (T)value;

        public override string ToString() => $"{type} ({value ?? "none"})";
    }
}
