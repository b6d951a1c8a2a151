namespace Engine;

// Contact calls are made after the step, from the list the tracking built, never from inside
// Jitter: game code may switch objects off, destroy them or add colliders while it is told.
internal static partial class PhysicsWorld
{
    // The batch being told and the receiving object's components, both kept from step to step
    // so that telling allocates nothing; contact calls never start another dispatch.
    private static readonly List<ContactEvent> batch = new(ExpectedContactEvents);
    private static readonly List<Component> receivers = [];

    private static void DispatchContacts()
    {
        batch.Clear();
        batch.AddRange(events);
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
                case ContactKind.TriggerExit:
                    Deliver(a, e.Kind, b, default);
                    Deliver(b, e.Kind, a, default);
                    break;
                case ContactKind.CollisionEnter:
                case ContactKind.CollisionExit:
                    var (forA, forB) = Describe(e);
                    Deliver(a, e.Kind, b, forA);
                    Deliver(b, e.Kind, a, forB);
                    break;
            }
        }

        batch.Clear();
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
    private static void Deliver(Collider receiver, ContactKind kind, Collider other, Collision? collision)
    {
        var gameObject = receiver.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        receivers.Clear();
        receivers.AddRange(gameObject.Components);
        foreach (var component in receivers)
        {
            if (component.IsDestroyed || !gameObject.ActiveInHierarchy)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter:
                        component.OnTriggerEnter(other);
                        break;
                    case ContactKind.TriggerExit:
                        component.OnTriggerExit(other);
                        break;
                    case ContactKind.CollisionEnter:
                        component.OnCollisionEnter(collision!);
                        break;
                    case ContactKind.CollisionExit:
                        component.OnCollisionExit(collision!);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, component.ToString());
            }
        }

        receivers.Clear();
    }
}
