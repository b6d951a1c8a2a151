using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// Keeps triggers, ignored layer pairs and pairs that cannot push each other out of the solver.
/// Triggers are found by the engine's own overlap search instead, so they never bounce anything.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB
            || !PhysicsWorld.TryGetCollider(shapeA, out var a) || !PhysicsWorld.TryGetCollider(shapeB, out var b))
        {
            return true;
        }

        return ContactRules.SolidsMeet(a, b);
    }
}
