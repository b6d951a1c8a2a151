using System.Reflection;
using Engine;

namespace Zan;

/// <summary>
/// Passes on the trigger contacts of its own object: a part of a template that has a trigger
/// of its own (a gem's visible part, the hero's carriage) tells the component that cares.
/// </summary>
public sealed class TriggerEvents : Component
{
    /// <summary>Raised with this object's transform and the other collider when a collider enters the trigger.</summary>
    public ColliderEvent onTriggerEnter = new();

    // Binding the wired calls while the level is built keeps the lookups out of the first contact.
    protected override void Start() => onTriggerEnter.Bind();

    protected override void OnTriggerEnter(Collider other) => onTriggerEnter.Invoke(Transform, other);

    /// <summary>
    /// An event with two arguments, the sender's transform and the other collider. Content wires
    /// it as a list of calls, each a component and the name of its public method taking those
    /// two; code adds listeners.
    /// </summary>
    public sealed class ColliderEvent
    {
        /// <summary>The calls a template wires.</summary>
        public List<Call> calls = [];

        private readonly List<Action<Transform, Collider>> listeners = [];

        // The calls and listeners as they were when the contact came: one told may add or
        // remove others. Most objects hear one contact in their life (a gem, a block), so the
        // snapshots are shared by all events, one pair per depth of contacts within contacts.
        private static readonly List<List<Call>> CallsNow = [];
        private static readonly List<List<Action<Transform, Collider>>> ListenersNow = [];
        private static int depth;

        public void AddListener(Action<Transform, Collider> listener) => listeners.Add(listener);

        /// <summary>Looks up the wired methods and makes their delegates now rather than on the first contact.</summary>
        public void Bind()
        {
            foreach (var call in calls)
            {
                call.Bind();
            }
        }

        public void RemoveListener(Action<Transform, Collider> listener) => listeners.Remove(listener);

        /// <summary>Makes every call and tells every listener; one that throws is logged and the rest still hear it.</summary>
        public void Invoke(Transform sender, Collider other)
        {
            if (CallsNow.Count == depth)
            {
                CallsNow.Add(new List<Call>(4));
                ListenersNow.Add(new List<Action<Transform, Collider>>(4));
            }

            var callsNow = CallsNow[depth];
            var listenersNow = ListenersNow[depth];
            depth++;
            try
            {
                callsNow.AddRange(calls);
                listenersNow.AddRange(listeners);
                Tell(callsNow, listenersNow, sender, other);
            }
            finally
            {
                callsNow.Clear();
                listenersNow.Clear();
                depth--;
            }
        }

        private static void Tell(List<Call> calls, List<Action<Transform, Collider>> listeners, Transform sender, Collider other)
        {
            // Indexed: a listener told may start a contact that borrows the next depth's lists, never these.
            for (var i = 0; i < calls.Count; i++)
            {
                calls[i].Invoke(sender, other);
            }

            for (var i = 0; i < listeners.Count; i++)
            {
                var listener = listeners[i];
                try
                {
                    listener(sender, other);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "trigger listener");
                }
            }
        }
    }

    /// <summary>One wired call: <see cref="method"/> on <see cref="target"/>, taking (Transform, Collider).</summary>
    public sealed class Call
    {
        public Component? target;

        public string method = string.Empty;

        // The lookups by receiver type and method name, shared by every copy of a template's calls.
        private static readonly Dictionary<(Type Type, string Method), MethodInfo?> Lookups = [];
        private static readonly Type[] Parameters = [typeof(Transform), typeof(Collider)];

        private MethodInfo? bound;
        private bool looked;
        private bool reported;

        // The bound method as a delegate on the receiver it was made for: a contact then calls
        // it without an argument array.
        private Action<Transform, Collider>? call;
        private Component? callReceiver;

        /// <summary>Looks the method up and makes its delegate for the current target, when there is one.</summary>
        internal void Bind()
        {
            if (target is { IsDestroyed: false } receiver && Lookup(receiver) is { } found && found.ReturnType == typeof(void))
            {
                DelegateFor(receiver, found);
            }
        }

        internal void Invoke(Transform sender, Collider other)
        {
            if (target is not { IsDestroyed: false } receiver)
            {
                return;
            }

            if (Lookup(receiver) is not { } found)
            {
                if (!reported)
                {
                    reported = true;
                    Log.Warning($"[TriggerEvents] {receiver} has no public {method}(Transform, Collider); the call is skipped");
                }

                return;
            }

            if (found.ReturnType != typeof(void))
            {
                InvokeReflected(receiver, sender, other);
                return;
            }

            try
            {
                DelegateFor(receiver, found)(sender, other);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"trigger call {receiver}.{method}");
            }
        }

        private MethodInfo? Lookup(Component receiver)
        {
            if (!looked)
            {
                var key = (receiver.GetType(), method);
                if (!Lookups.TryGetValue(key, out bound))
                {
                    bound = key.Item1.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Parameters);
                    Lookups[key] = bound;
                }

                looked = true;
            }

            return bound;
        }

        private Action<Transform, Collider> DelegateFor(Component receiver, MethodInfo found)
        {
            if (call == null || callReceiver != receiver)
            {
                call = found.CreateDelegate<Action<Transform, Collider>>(receiver);
                callReceiver = receiver;
            }

            return call;
        }

        private void InvokeReflected(Component receiver, Transform sender, Collider other)
        {
            try
            {
                bound!.Invoke(receiver, [sender, other]);
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex, $"trigger call {receiver}.{method}");
            }
        }
    }
}
