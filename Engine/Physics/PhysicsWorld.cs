using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// The running scene's physics: one Jitter world, created when the first collider or rigid body
/// switches on, stepped once per fixed step of scaled time, and dropped when a host starts.
/// </summary>
internal static partial class PhysicsWorld
{
    internal static readonly OrderedSet<PhysicsBody> bodies = new();
    internal static readonly OrderedSet<Collider> colliders = new();
    internal static readonly Dictionary<ulong, Collider> byShape = [];
    private const int ReservedBodies = 512;

    private static JWorld? jitter;

    static PhysicsWorld()
    {
        EngineHost.FixedStepSystems += Step;
        EngineHost.BeforeRenderSystems += PinDynamicBodies;
        World.Resetting += Reset;
    }

    /// <summary>
    /// Bumped on every reset, so components left over from an earlier host know their bodies
    /// belong to a world that is gone.
    /// </summary>
    internal static int Generation { get; private set; }

    /// <summary>The Jitter world if one was created since the host started.</summary>
    internal static JWorld? Current => jitter;

    internal static JWorld Jitter => jitter ??= CreateWorld();

    /// <summary>Runs the static constructor, so the step and reset hooks are in place.</summary>
    internal static void EnsureHooked()
    {
    }

    internal static PhysicsBody CreateBody(Transform transform, Rigidbody? owner)
    {
        var jitterBody = Jitter.CreateRigidBody();
        jitterBody.MotionType = owner == null ? MotionType.Static
            : owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        var body = new PhysicsBody(jitterBody, transform, owner);
        bodies.Add(body);
        return body;
    }

    internal static void RemoveBody(PhysicsBody body)
    {
        bodies.Remove(body);
        if (jitter is { IsDisposed: false })
        {
            jitter.Remove(body.Jitter);
        }
    }

    internal static bool TryGetCollider(RigidBodyShape shape, out Collider collider) =>
        byShape.TryGetValue(shape.ShapeId, out collider!);

    /// <summary>Brings every body the game places, and every collider's size, up to date.</summary>
    internal static void SyncTransforms()
    {
        foreach (var collider in colliders)
        {
            collider.FollowScale();
        }

        foreach (var body in bodies)
        {
            body.PullPlacement();
        }
    }

    /// <summary>
    /// Puts dynamic bodies back at their physics placement before drawing. Frames without a fixed
    /// step would otherwise show a flying child block dragged along by its moving parent.
    /// </summary>
    internal static void PinDynamicBodies()
    {
        foreach (var body in bodies)
        {
            body.PinToPhysics();
        }
    }

    /// <summary>
    /// Empties the Jitter world once no body is left in it, with the contacts tracked in it, so the
    /// next level starts from an empty world. False, with nothing changed, while any body remains.
    /// </summary>
    internal static bool StartAfresh()
    {
        if (bodies.Count > 0)
        {
            return false;
        }

        // Cleared rather than made again: a new world grows its pools anew (a few megabytes and
        // a frame of its own), while a cleared one keeps them and holds nothing of the last level.
        jitter?.Clear();
        ResetContacts();
        return true;
    }

    private static JWorld CreateWorld()
    {
        var world = new JWorld
        {
            Gravity = Physics.Gravity,

            // The fixed step is 0.02 s; two substeps keep stacks and bounces steady at that length.
            SubstepCount = 2,
            BroadPhaseFilter = new ContactFilter(),

            // The regular solver's order follows the broad phase's, which changes from run to run,
            // and a replay or a seeded autoplay must throw the stack the same way every time.
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        Reserve(world);
        return world;
    }

    // Jitter keeps the islands and tree nodes of removed bodies for reuse, in pools that grow as
    // they fill: bodies added and removed once, as the world is made, grow those pools now rather
    // than when a thrown stack's blocks leave the world in the middle of play.
    private static void Reserve(JWorld world)
    {
        var reserved = new RigidBody[ReservedBodies];
        for (var i = 0; i < reserved.Length; i++)
        {
            reserved[i] = world.CreateRigidBody();
            reserved[i].AddShape(new BoxShape(1f), MassInertiaUpdateMode.Preserve);
        }

        foreach (var body in reserved)
        {
            world.Remove(body);
        }
    }

    private static void Step(float dt)
    {
        var world = jitter;
        if (world == null)
        {
            return;
        }

        try
        {
            foreach (var collider in colliders)
            {
                collider.FollowScale();
            }

            foreach (var body in bodies)
            {
                body.BeginStep(dt);
            }

            world.Step(dt, multiThread: false);
            foreach (var body in bodies)
            {
                if (body.IsDynamic)
                {
                    body.PushPlacement();
                }
            }

            TrackContacts();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "physics step");
            return;
        }

        DispatchContacts();
    }

    private static void Reset()
    {
        jitter?.Dispose();
        jitter = null;
        Generation++;
        bodies.Clear();
        colliders.Clear();
        byShape.Clear();
        ResetContacts();
        PhysicsLayers.Reset();
        Physics.ResetSettings();
    }
}
