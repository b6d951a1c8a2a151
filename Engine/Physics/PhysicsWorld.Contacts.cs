using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine;

// Contacts are tracked as state, not as Jitter's begin/end callbacks: after each step the engine
// lists every pair that overlaps (triggers) or touches (solids) and compares the list with the
// previous step's. A pair that appears is one enter, a pair that goes is one exit, whatever the
// cause: moving apart, a collider switched off or on while overlapping, or an object deactivated.
internal static partial class PhysicsWorld
{
    // Room for the busiest steps up front: a throw lands a whole stack at once, and growing these
    // then would allocate in the middle of play.
    private const int ExpectedContactEvents = 256;

    private static readonly List<ContactEvent> events = new(ExpectedContactEvents);
    private static readonly List<ContactEvent> exits = new(ExpectedContactEvents);
    private static readonly List<ContactEvent> enters = new(ExpectedContactEvents);
    private static readonly List<IDynamicTreeProxy> candidates = [];
    private static HashSet<ColliderPair> triggerPairs = [];
    private static HashSet<ColliderPair> nextTriggerPairs = [];
    private static Dictionary<ColliderPair, SolidContact> solidPairs = [];
    private static Dictionary<ColliderPair, SolidContact> nextSolidPairs = [];

    /// <summary>Exact overlap of two attached shapes at their bodies' current placements.</summary>
    internal static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody!;
        var bodyB = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private static void TrackContacts()
    {
        FindTriggerOverlaps();
        FindSolidContacts();
        events.Clear();
        exits.Clear();
        enters.Clear();
        foreach (var pair in triggerPairs)
        {
            if (!nextTriggerPairs.Contains(pair))
            {
                exits.Add(new ContactEvent(ContactKind.TriggerExit, pair, default));
            }
        }

        foreach (var (pair, contact) in solidPairs)
        {
            if (!nextSolidPairs.ContainsKey(pair))
            {
                exits.Add(new ContactEvent(ContactKind.CollisionExit, pair, contact with { VelocityOfBRelativeToA = RelativeVelocity(pair) }));
            }
        }

        foreach (var pair in nextTriggerPairs)
        {
            if (!triggerPairs.Contains(pair))
            {
                enters.Add(new ContactEvent(ContactKind.TriggerEnter, pair, default));
            }
        }

        foreach (var (pair, contact) in nextSolidPairs)
        {
            if (!solidPairs.ContainsKey(pair))
            {
                enters.Add(new ContactEvent(ContactKind.CollisionEnter, pair, contact));
            }
        }

        // Exits first, so a counter of "things touching me" never reads high; each group in a
        // fixed order so runs repeat exactly.
        exits.Sort(static (x, y) => ColliderPair.Compare(x.Pair, y.Pair));
        enters.Sort(static (x, y) => ColliderPair.Compare(x.Pair, y.Pair));
        events.AddRange(exits);
        events.AddRange(enters);

        (triggerPairs, nextTriggerPairs) = (nextTriggerPairs, triggerPairs);
        (solidPairs, nextSolidPairs) = (nextSolidPairs, solidPairs);
    }

    private static void FindTriggerOverlaps()
    {
        nextTriggerPairs.Clear();
        var world = jitter!;
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger || trigger.Shape is not { } shape)
            {
                continue;
            }

            candidates.Clear();
            var box = shape.WorldBoundingBox;
            world.DynamicTree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                if (proxy is RigidBodyShape otherShape && otherShape != shape
                    && TryGetCollider(otherShape, out var other)
                    && ContactRules.TriggersMeet(trigger, other)
                    && Overlaps(shape, otherShape))
                {
                    nextTriggerPairs.Add(ColliderPair.Of(trigger, other));
                }
            }
        }
    }

    private static void FindSolidContacts()
    {
        nextSolidPairs.Clear();
        foreach (var body in bodies)
        {
            if (!body.IsDynamic)
            {
                continue;
            }

            foreach (var arbiter in body.Jitter.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0
                    || !byShape.TryGetValue(data.Key.Key1, out var first)
                    || !byShape.TryGetValue(data.Key.Key2, out var second))
                {
                    continue;
                }

                var pair = ColliderPair.Of(first, second);
                if (!nextSolidPairs.ContainsKey(pair))
                {
                    nextSolidPairs[pair] = Describe(arbiter, ref data, pair, first);
                }
            }
        }
    }

    private static SolidContact Describe(Arbiter arbiter, ref ContactData data, ColliderPair pair, Collider first)
    {
        var origin = (Vector3)arbiter.Body1.Position;
        var sum = Vector3.Zero;
        var normal = Vector3.Zero;
        var count = 0;
        for (var slot = 0; slot < 4; slot++)
        {
            if ((data.UsageMask & (1u << slot)) == 0)
            {
                continue;
            }

            var contact = slot switch
            {
                0 => data.Contact0,
                1 => data.Contact1,
                2 => data.Contact2,
                _ => data.Contact3,
            };
            sum += origin + (Vector3)contact.RelativePosition1;
            normal = contact.Normal;
            count++;
        }

        // Jitter's normal pushes the body of the second key (Key2) away from the first.
        var towardB = first == pair.A ? normal : -normal;
        return new SolidContact(count > 0 ? sum / count : origin, towardB, RelativeVelocity(pair));
    }

    private static Vector3 RelativeVelocity(ColliderPair pair) =>
        (pair.B.Body?.VelocityBeforeStep ?? Vector3.Zero) - (pair.A.Body?.VelocityBeforeStep ?? Vector3.Zero);

    private static void ResetContacts()
    {
        events.Clear();
        exits.Clear();
        enters.Clear();
        candidates.Clear();
        triggerPairs.Clear();
        nextTriggerPairs.Clear();
        solidPairs.Clear();
        nextSolidPairs.Clear();
    }
}
