namespace Engine;

/// <summary>Which pairs of colliders meet at all; shared by the physics filter and the trigger search.</summary>
internal static class ContactRules
{
    /// <summary>
    /// Solid pairs push each other when at least one is dynamic, their layers meet, and neither
    /// object lies under the other: a body must not be shoved by colliders of its own hierarchy.
    /// </summary>
    internal static bool SolidsMeet(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger)
        {
            return false;
        }

        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA == null || bodyB == null || (!bodyA.IsDynamic && !bodyB.IsDynamic))
        {
            return false;
        }

        return LayersMeet(a, b) && !a.Transform.IsChildOf(b.Transform) && !b.Transform.IsChildOf(a.Transform);
    }

    /// <summary>A trigger overlap counts between colliders of different objects on layers that meet.</summary>
    internal static bool TriggersMeet(Collider a, Collider b) =>
        a.GameObject != b.GameObject && LayersMeet(a, b);

    private static bool LayersMeet(Collider a, Collider b) =>
        !PhysicsLayers.Ignores(a.GameObject.Layer, b.GameObject.Layer);
}
