using System.Reflection;
using Engine;

public sealed partial class TriggerEvents
{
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

        public void AddListener(Action<Transform, Collider> listener) => listeners.Add(listener);

        public void RemoveListener(Action<Transform, Collider> listener) => listeners.Remove(listener);

        /// <summary>Makes every call and tells every listener; one that throws is logged and the rest still hear it.</summary>
        public void Invoke(Transform sender, Collider other)
        {
            foreach (var call in calls.ToArray())
            {
                call.Invoke(sender, other);
            }

            foreach (var listener in listeners.ToArray())
            {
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

        private MethodInfo? bound;
        private bool reported;

        internal void Invoke(Transform sender, Collider other)
        {
            if (target is not { IsDestroyed: false } receiver)
            {
                return;
            }

            bound ??= receiver.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public, [typeof(Transform), typeof(Collider)]);
            if (bound == null)
            {
                if (!reported)
                {
                    reported = true;
                    Log.Warning($"[TriggerEvents] {receiver} has no public {method}(Transform, Collider); the call is skipped");
                }

                return;
            }

            try
            {
                bound.Invoke(receiver, [sender, other]);
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex, $"trigger call {receiver}.{method}");
            }
        }
    }
}
