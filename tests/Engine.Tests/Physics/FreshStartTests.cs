/*
 * Checks Engine.Physics.StartAfresh, which refuses with false while the scene still has active
 * colliders and otherwise empties the world but keeps the same instance. The first test takes a
 * scene from refusal to success; the second drops the same crate in a new host, in another host
 * and again there after a fresh start, and expects equal results.
 */
using System.Numerics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class FreshStartTests
{
    [Fact]
    public void Starting_afresh_waits_for_the_last_body_empties_the_world_and_leaves_a_running_scene_alone()
    {
        using var host = NewHost();
        var ground = Ground();
        var crate = Box("Crate", new Vector3(0f, 5f, 0f));
        crate.AddComponent<Rigidbody>();
        host.RunFrames(30);
        var world = PhysicsWorld.Current;

        // The crate is still falling at this point. The refused call must not disturb it, so after
        // 240 frames in all it rests at y = 1, half its size above the slab's top at 0.5.
        Assert.False(Engine.Physics.StartAfresh());
        host.RunFrames(210);

        Assert.Same(world, PhysicsWorld.Current);
        Assert.Equal(1f, crate.Transform.Position.Y, 0.05f);
        ground.SetActive(false);
        // The crate alone is enough for a second refusal.
        Assert.False(Engine.Physics.StartAfresh());
        crate.SetActive(false);
        Assert.True(Engine.Physics.StartAfresh());

        // The same world, kept for its pools, holding nothing of the scene (at most Jitter's own
        // static anchor body).
        Assert.Same(world, PhysicsWorld.Current);
        Assert.Empty(PhysicsWorld.bodies);
        Assert.InRange(PhysicsWorld.Current!.RigidBodies.Count, 0, 1);
    }

    [Fact]
    public void A_scene_built_after_a_fresh_start_lands_exactly_as_in_a_new_host()
    {
        float Drop(EngineHost host)
        {
            Ground();
            var crate = Box("Crate", new Vector3(0.3f, 5f, 0.2f));
            // Tilted and off centre, so that it tumbles on landing and small differences in the
            // starting state show in the result.
            crate.Transform.EulerAngles = new Vector3(20f, 10f, 35f);
            crate.AddComponent<Rigidbody>();
            crate.AddComponent<ContactProbe>();
            host.RunFrames(90);
            // Height and turn are folded into one number, which is compared below without a
            // tolerance.
            return crate.Transform.Position.Y + crate.Transform.EulerAngles.Z;
        }

        float fresh;
        using (var host = NewHost())
        {
            fresh = Drop(host);
        }

        using var again = NewHost();
        var old = Drop(again);
        // The old objects must be inactive, or StartAfresh would refuse.
        foreach (var name in new[] { "Ground", "Crate" })
        {
            GameObject.Find(name)!.SetActive(false);
        }

        // Host time runs on between the scenes, so the second drop must not depend on when it
        // begins.
        again.RunFrames(17);
        var afresh = Engine.Physics.StartAfresh();
        var second = Drop(again);

        Assert.True(afresh);
        Assert.Equal(fresh, old);
        Assert.Equal(fresh, second);
    }
}
