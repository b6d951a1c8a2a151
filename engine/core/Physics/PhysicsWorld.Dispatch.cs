namespace Engine;

// Contact calls are made after the step, from the list the tracking built, never from inside
// Jitter: game code may switch objects off, destroy them or add colliders while it is told.
internal static partial class PhysicsWorld
{
    private static void DispatchContacts()
    {
        var batch = events.ToArray();
        events.Clear();
        foreach (var e in batch)
        {
            var (a, b) = (e.Pair.A, e.Pair.B);

            // A destroyed collider's pairs just end; its object is gone and so is the other's interest.
            if (a.IsDestroyed || b.IsDestroyed)
            {
                continue;
            }

            switch (e.Kind)
            {
                case ContactKind.TriggerEnter:
                    Deliver(a, c => c.OnTriggerEnter(b));
                    Deliver(b, c => c.OnTriggerEnter(a));
                    break;
                case ContactKind.TriggerExit:
                    Deliver(a, c => c.OnTriggerExit(b));
                    Deliver(b, c => c.OnTriggerExit(a));
                    break;
                case ContactKind.CollisionEnter:
                    var (forA, forB) = Describe(e);
                    Deliver(a, c => c.OnCollisionEnter(forA));
                    Deliver(b, c => c.OnCollisionEnter(forB));
                    break;
                case ContactKind.CollisionExit:
                    var (exitA, exitB) = Describe(e);
                    Deliver(a, c => c.OnCollisionExit(exitA));
                    Deliver(b, c => c.OnCollisionExit(exitB));
                    break;
            }
        }
    }

    private static (Collision ForA, Collision ForB) Describe(ContactEvent e)
    {
        var contact = e.Contact;
        return (
            new Collision(e.Pair.B, contact.Point, -contact.NormalTowardB, contact.VelocityOfBRelativeToA),
            new Collision(e.Pair.A, contact.Point, contact.NormalTowardB, -contact.VelocityOfBRelativeToA));
    }

    // Every component of the receiving object hears it, switched off or not, as long as the
    // object is active; one that throws is logged and the rest still hear it.
    private static void Deliver(Collider receiver, Action<Component> call)
    {
        var gameObject = receiver.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in gameObject.Components.ToArray())
        {
            if (!component.IsDestroyed && gameObject.ActiveInHierarchy)
            {
                Safe.Call(component, () => call(component));
            }
        }
    }
}
