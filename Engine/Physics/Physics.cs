using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Settings of the physics world and queries against it. Units are metres, kilograms and
/// seconds; +y is up. A new host starts from the default settings.
/// </summary>
public static class Physics
{
    /// <summary>Mask with every layer.</summary>
    public const int AllLayers = ~0;

    private static readonly Vector3 defaultGravity = new(0f, -9.81f, 0f);
    private static Vector3 gravity = defaultGravity;

    static Physics()
    {
        PhysicsWorld.EnsureHooked();
    }

    /// <summary>Acceleration pulling every body that uses gravity; (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (PhysicsWorld.Current is { } world)
            {
                world.Gravity = value;
            }
        }
    }

    /// <summary>Same as <see cref="PhysicsLayers.IgnoreLayerCollision"/>.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => PhysicsLayers.IgnoreLayerCollision(a, b, ignore);

    /// <summary>Same as <see cref="PhysicsLayers.GetIgnoreLayerCollision"/>.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => PhysicsLayers.GetIgnoreLayerCollision(a, b);

    /// <summary>
    /// The switched-on colliders on layers in <paramref name="layerMask"/> whose shapes overlap
    /// the sphere, by an exact shape test (not just bounding boxes), in creation order. Colliders
    /// the game moved since the last step are seen where they are now.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = true)
    {
        if (PhysicsWorld.Current is not { } world)
        {
            return [];
        }

        PhysicsWorld.SyncTransforms();
        radius = MathF.Max(radius, 1e-4f);
        var sphere = new SphereShape(radius);
        JVector position = center;
        var orientation = JQuaternion.Identity;
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        var candidates = new List<IDynamicTreeProxy>();
        world.DynamicTree.Query(candidates, box);

        var found = new List<Collider>();
        foreach (var proxy in candidates)
        {
            if (proxy is RigidBodyShape shape && PhysicsWorld.TryGetCollider(shape, out var collider)
                && Accepts(collider, layerMask, includeTriggers))
            {
                var body = shape.RigidBody!;
                if (NarrowPhase.Overlap(sphere, shape, orientation, body.Orientation, position, body.Position))
                {
                    found.Add(collider);
                }
            }
        }

        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return [.. found];
    }

    /// <summary>
    /// Casts a ray and reports the nearest collider it hits within <paramref name="maxDistance"/>
    /// on layers in <paramref name="layerMask"/>. A ray starting inside a collider hits it at distance 0.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = true)
    {
        hit = default;
        if (PhysicsWorld.Current is not { } world || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
        {
            return false;
        }

        PhysicsWorld.SyncTransforms();
        var unit = Vector3.Normalize(direction);
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        bool Pre(IDynamicTreeProxy proxy) =>
            proxy is RigidBodyShape shape && PhysicsWorld.TryGetCollider(shape, out var c) && Accepts(c, layerMask, includeTriggers);

        if (!world.DynamicTree.RayCast(origin, unit, limit, Pre, null, out var proxy, out var normal, out var lambda)
            || proxy is not RigidBodyShape hitShape || !PhysicsWorld.TryGetCollider(hitShape, out var collider))
        {
            return false;
        }

        hit = new RaycastHit(collider, origin + (unit * lambda), normal, lambda);
        return true;
    }

    /// <summary>Same as the other overload, without the hit details.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// Once every body is gone, starts the physics afresh: the next body goes into a new world,
    /// with no broad-phase tree, contact cache, sleeping islands or id counters left from what
    /// was simulated before, so a scene built now runs as it would right after start-up. The
    /// settings (gravity, ignored layer pairs) stay. Returns false, changing nothing, while a
    /// switched-on collider or rigid body remains.
    /// </summary>
    public static bool StartAfresh() => PhysicsWorld.StartAfresh();

    internal static void ResetSettings() => gravity = defaultGravity;

    private static bool Accepts(Collider collider, int layerMask, bool includeTriggers) =>
        (includeTriggers || !collider.IsTrigger) && (layerMask & (1 << collider.GameObject.Layer)) != 0;
}
