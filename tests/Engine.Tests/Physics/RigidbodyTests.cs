/*
 * Checks how a Rigidbody and the transform of its object affect each other: falling, resting,
 * being moved, pushed, frozen or woken, and losing the ground or the body itself. Each test makes
 * its own host with PhysicsScene, builds a scene, runs a set number of frames and reads positions,
 * velocities or the calls noted by a ContactProbe. A frame is 1/60 s of simulated time, so 240
 * frames are four seconds however fast the machine is.
 */
using System.Numerics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_box_dropped_onto_a_static_slab_comes_to_rest_on_top_and_reports_one_collision()
    {
        using var host = NewHost();
        var ground = Ground();
        // Both sides get a probe, as each object is to be told about the other.
        var groundProbe = ground.AddComponent<ContactProbe>();
        var crate = Box("Crate", new Vector3(0f, 5f, 0f));
        crate.AddComponent<Rigidbody>();
        var crateProbe = crate.AddComponent<ContactProbe>();

        host.RunFrames(240);

        var position = crate.Transform.Position;
        // The slab's top is at 0.5 and half the crate is 0.5, so it rests at 1.
        Assert.Equal(1f, position.Y, 0.05f);
        Assert.Equal(0f, position.X, 0.01f);
        Assert.Equal(0f, position.Z, 0.01f);
        // The whole list is compared, so a second hit or an exit while the crate settles would
        // fail the test.
        Assert.Equal(["hit:Ground"], crateProbe.Calls);
        Assert.Equal(["hit:Crate"], groundProbe.Calls);

        // Seen from the crate the ground pushes up; the crate was falling at about sqrt(2 g h).
        var landing = Assert.Single(crateProbe.Collisions);
        Assert.True(Vector3.Dot(landing.Normal, Vector3.UnitY) > 0.9f);
        Assert.InRange(landing.ContactPoint.Y, 0.4f, 0.6f);
        // The crate falls 4 units, from 5 to 1, which with g near 9.8 gives about 8.9. The value
        // is positive because, seen from the crate, the ground comes up.
        Assert.InRange(landing.RelativeVelocity.Y, 7f, 10f);
        Assert.Same(ground.GetComponent<BoxCollider>(), landing.Collider);
        // The ground has a collider but no Rigidbody, so only the collider is filled in.
        Assert.Null(landing.Rigidbody);
    }

    [Fact]
    public void A_dynamic_child_keeps_its_own_world_placement_while_its_parent_is_moved_sideways()
    {
        using var host = NewHost();
        var stack = new GameObject("Stack");
        var block = Box("Block", Vector3.Zero);
        block.Transform.SetParent(stack.Transform, worldPositionStays: false);
        // The parent is still at the origin, so this local position is also the world position
        // when the body is added.
        block.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        block.AddComponent<Rigidbody>();

        for (var i = 1; i <= 30; i++)
        {
            // The parent ends at x = 6; a block that followed it would be far outside the
            // tolerance.
            stack.Transform.Position = new Vector3(0.2f * i, 0f, 0f);
            host.RunFrame();

            // Also in the frames that run no fixed step: what is drawn must not follow the parent.
            Assert.Equal(0f, block.Transform.Position.X, 0.01f);
        }

        Assert.Same(stack.Transform, block.Transform.Parent);
        var world = block.Transform.Position;
        Assert.Equal(0f, world.X, 0.01f);
        // Half a second of falling takes about 1.2 off the starting height of 5, leaving about
        // 3.8.
        Assert.InRange(world.Y, 3.0f, 4.2f);
        // Compared exactly: the transform shows the body's own position.
        Assert.Equal(world, block.GetComponent<Rigidbody>()!.Position);
    }

    [Fact]
    public void Setting_the_objects_own_position_teleports_a_dynamic_body_and_keeps_its_velocity()
    {
        using var host = NewHost();
        var crate = Box("Crate", new Vector3(0f, 10f, 0f));
        var body = crate.AddComponent<Rigidbody>();
        host.RunFrames(30);
        // Downward, so negative: about -4.9 after half a second.
        var speed = body.Velocity.Y;

        crate.Transform.Position = new Vector3(3f, 20f, 0f);
        host.RunFrames(2);

        Assert.Equal(3f, crate.Transform.Position.X, 0.01f);
        // At about 5 units a second, two frames take off less than 0.2, so the crate is just below
        // 20.
        Assert.InRange(crate.Transform.Position.Y, 19f, 20f);
        // Still faster downwards than before the move. Had the teleport cleared the velocity, two
        // frames could only have built up about -0.3.
        Assert.True(body.Velocity.Y < speed);
    }

    [Fact]
    public void A_collider_moved_by_the_game_pushes_a_resting_dynamic_body()
    {
        using var host = NewHost();
        Ground();
        var crate = Box("Crate", new Vector3(0f, 1f, 0f));
        crate.AddComponent<Rigidbody>();
        var crateProbe = crate.AddComponent<ContactProbe>();
        // It has no Rigidbody and is moved through its transform. Its right face starts at -2.5,
        // two units short of the crate's left face at -0.5.
        var plough = Box("Plough", new Vector3(-3f, 1f, 0f), new Vector3(1f, 1f, 4f));
        host.RunFrames(120);
        // The crate must be asleep here, so that the push also has to wake it.
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);

        for (var i = 0; i < 60; i++)
        {
            // Sixty steps of 0.05 are 3 units, which bring the face to x = 0.5, one unit past
            // where the crate's side was.
            plough.Transform.Position += new Vector3(0.05f, 0f, 0f);
            host.RunFrame();
        }

        Assert.True(crate.Transform.Position.X > 0.3f, $"crate at {crate.Transform.Position}");
        Assert.Contains("hit:Plough", crateProbe.Calls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_box_dropped_half_over_the_edge_tips_off_unless_its_rotation_is_frozen(bool frozen, bool tips)
    {
        using var host = NewHost();
        Ground();
        // The slab ends at x = 10, so the crate's centre is right above the edge.
        var crate = Box("Crate", new Vector3(10f, 1.2f, 0f));
        var body = crate.AddComponent<Rigidbody>();
        body.FreezeRotation = frozen;

        host.RunFrames(90);

        // This is the cosine of the tilt; 0.9 is about 26 degrees, so a crate leaning further
        // counts as tipped.
        var upright = Vector3.Dot(crate.Transform.Up, Vector3.UnitY);
        Assert.Equal(tips, upright < 0.9f);
    }

    [Fact]
    public void A_resting_body_woken_up_is_active_two_frames_later()
    {
        using var host = NewHost();
        Ground();
        var crate = Box("Crate", new Vector3(0f, 1f, 0f));
        var body = crate.AddComponent<Rigidbody>();
        host.RunFrames(120);
        // Shown to be asleep first, or the last assertion would prove nothing about WakeUp.
        Assert.True(body.IsSleeping);

        // The physics takes the wish at a step and reports it after the next one.
        body.WakeUp();
        host.RunFrames(2);

        Assert.False(body.IsSleeping);
    }

    [Fact]
    public void Destroying_the_ground_takes_it_out_of_the_world_so_the_crate_on_it_falls_without_an_exit_call()
    {
        using var host = NewHost();
        var ground = Ground();
        var crate = Box("Crate", new Vector3(0f, 1f, 0f));
        crate.AddComponent<Rigidbody>();
        var crateProbe = crate.AddComponent<ContactProbe>();
        host.RunFrames(180);
        // Asleep on the ground, so losing its support has to wake the crate too.
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);

        GameObject.Destroy(ground);
        host.RunFrames(30);

        // Half a second of free fall is about 1.2 units, from 1 down to about -0.2.
        Assert.True(crate.Transform.Position.Y < 0f);
        // Only the first hit is in the list: destroying the other object brings no "unhit:Ground".
        Assert.Equal(["hit:Ground"], crateProbe.Calls);
    }

    [Theory]
    [InlineData(ForceMode.VelocityChange, 4f)]
    [InlineData(ForceMode.Impulse, 2f)]
    public void Instant_pushes_change_velocity_by_the_vector_or_by_the_vector_over_the_mass(ForceMode mode, float expected)
    {
        using var host = NewHost();
        var block = Box("Block", new Vector3(0f, 5f, 0f));
        var body = block.AddComponent<Rigidbody>();
        body.Mass = 2f;
        // Without gravity the push alone moves the block, so its height must stay at 5.
        body.UseGravity = false;

        body.AddForce(new Vector3(4f, 0f, 0f), mode);

        // Read before a frame has run: both modes act at once. VelocityChange adds 4 as it is,
        // Impulse adds 4 / 2 = 2.
        Assert.Equal(expected, body.Velocity.X, 0.001f);
        host.RunFrames(30);
        Assert.Equal(5f, block.Transform.Position.Y, 0.001f);
        // Thirty frames at full speed would cover half the expected velocity; 0.4 leaves room for
        // steps not yet run.
        Assert.True(block.Transform.Position.X > expected * 0.4f);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_falling_body_and_one_lets_it_fall_again()
    {
        using var host = NewHost();
        var crate = Box("Crate", new Vector3(0f, 10f, 0f));
        var body = crate.AddComponent<Rigidbody>();
        host.RunFrames(20);
        var falling = crate.Transform.Position;
        Assert.True(falling.Y < 10f);

        Time.TimeScale = 0f;
        host.RunFrames(60);
        // Compared exactly, so not even a slight drift is allowed during the sixty frames at scale
        // zero.
        Assert.Equal(falling, crate.Transform.Position);

        Time.TimeScale = 1f;
        host.RunFrames(10);
        Assert.True(crate.Transform.Position.Y < falling.Y);
        Assert.True(body.Velocity.Y < 0f);
    }

    [Fact]
    public void A_rigidbody_added_at_run_time_makes_a_collider_fall_and_removing_it_leaves_the_collider_placed_by_the_game()
    {
        using var host = NewHost();
        var block = Box("Block", new Vector3(0f, 10f, 0f));
        host.RunFrames(10);
        // Without a Rigidbody gravity does not touch the collider.
        Assert.Equal(10f, block.Transform.Position.Y);

        var body = block.AddComponent<Rigidbody>();
        host.RunFrames(20);
        var dropped = block.Transform.Position.Y;
        // A third of a second of falling is about 0.54 units, just past this limit.
        Assert.True(dropped < 9.5f);
        Assert.Same(body, block.GetComponent<BoxCollider>()!.AttachedRigidbody);

        GameObject.Destroy(body);
        // Gives the removal a frame to take effect before the position is noted.
        host.RunFrames(1);
        var resting = block.Transform.Position;
        host.RunFrames(20);
        // The collider stays where the fall left it, neither falling on nor jumping back to where
        // it began.
        Assert.Equal(resting, block.Transform.Position);
        Assert.Null(block.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_bouncy_sphere_rebounds_higher_than_a_plain_one()
    {
        var plain = ReboundHeight(null);
        var bouncy = ReboundHeight(new PhysicsMaterial("Rubber") { Bounciness = 0.8f });

        Assert.True(plain < 1.1f, $"plain sphere rose to {plain}");
        Assert.True(bouncy > 1.8f, $"bouncy sphere rose to {bouncy}");
    }

    /// <summary>
    /// Drops a ball from y = 3 onto the slab and returns its greatest height after the first
    /// bounce. The fall itself is left out, as its starting height would beat any rebound.
    /// </summary>
    private static float ReboundHeight(PhysicsMaterial? material)
    {
        using var host = NewHost();
        Ground();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        ball.AddComponent<SphereCollider>().SharedMaterial = material;
        var body = ball.AddComponent<Rigidbody>();

        var bounced = false;
        var highest = 0f;
        for (var i = 0; i < 120; i++)
        {
            // Taken before the frame, so that a change from falling to rising within one frame can
            // be seen as a bounce.
            var before = body.Velocity.Y;
            host.RunFrame();
            // Once set it stays set, so the later frames of the rebound are measured too.
            bounced |= before < 0f && body.Velocity.Y > 0f;
            if (bounced)
            {
                highest = MathF.Max(highest, ball.Transform.Position.Y);
            }
        }

        // If no bounce was seen, the ball's final height stands in for the rebound.
        return bounced ? highest : ball.Transform.Position.Y;
    }
}
