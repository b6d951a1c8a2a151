/*
 * Checks the queries OverlapSphere and Raycast against small scenes of boxes and capsules,
 * covering masks, triggers, exact shapes and objects moved since the last frame. Each test makes a
 * host, builds its scene, runs a frame or two and then asks. Layer names are set after the host is
 * made, because a new host puts them back to the defaults.
 */
using System.Numerics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class PhysicsQueryTests
{
    [Fact]
    public void Only_colliders_on_layers_in_the_mask_are_returned()
    {
        using var host = NewHost();
        PhysicsLayers.SetName(8, "Element");
        PhysicsLayers.SetName(9, "Road");
        PhysicsLayers.SetName(10, "Gem");
        // Unit boxes one unit away reach to 0.5 from the centre, inside the sphere of radius 1.
        // Road is thus kept out by the mask alone, and FarElement, which starts at 9.5, by
        // distance alone.
        var element = Box("Element", new Vector3(1f, 0f, 0f), layer: 8);
        Box("Road", new Vector3(-1f, 0f, 0f), layer: 9);
        var gem = Box("Gem", new Vector3(0f, 0f, 1f), trigger: true, layer: 10);
        Box("FarElement", new Vector3(10f, 0f, 0f), layer: 8);
        host.RunFrames(2);

        // The unknown name must neither throw nor let Road in.
        var hits = Engine.Physics.OverlapSphere(Vector3.Zero, 1f, PhysicsLayers.GetMask("Element", "Gem", "NoSuchLayer"));

        Assert.Equal([element.GetComponent<Collider>()!, gem.GetComponent<Collider>()!], hits);
        Assert.Equal([element.GetComponent<Collider>()!],
            Engine.Physics.OverlapSphere(Vector3.Zero, 1f, PhysicsLayers.GetMask("Element", "Gem"), includeTriggers: false));
    }

    [Fact]
    public void The_test_is_exact_so_a_turned_box_whose_bounds_reach_the_sphere_is_not_returned()
    {
        using var host = NewHost();
        var diamond = Box("Diamond", Vector3.Zero, new Vector3(2f, 2f, 2f));
        diamond.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        host.RunFrames(1);

        // The turned box's bounds reach x, y = ±1.41; the corner region near (1.2, 1.2) is empty.
        var nearCorner = new Vector3(1.25f, 1.25f, 0f);
        // The box's slanted face runs along x + y = 1.41, and this point is about 0.77 away from
        // it, well over the radius of 0.2.
        Assert.Empty(Engine.Physics.OverlapSphere(nearCorner, 0.2f));
        // The turned corner points up to y = 1.41, so a sphere at 1.3 touches it.
        Assert.Single(Engine.Physics.OverlapSphere(new Vector3(0f, 1.3f, 0f), 0.2f));
    }

    [Fact]
    public void A_collider_moved_by_the_game_is_found_where_it_is_now()
    {
        using var host = NewHost();
        var element = Box("Element", new Vector3(5f, 0f, 0f));
        host.RunFrames(2);

        // No frame runs between this move and the query, so the query itself has to take account
        // of the new position.
        element.Transform.Position = Vector3.Zero;

        Assert.Single(Engine.Physics.OverlapSphere(Vector3.Zero, 0.5f));
    }

    [Fact]
    public void A_ray_reports_the_nearest_collider_on_the_mask_with_point_normal_and_distance()
    {
        using var host = NewHost();
        PhysicsLayers.SetName(8, "Wall");
        Box("Glass", new Vector3(0f, 0f, 2f), trigger: true);
        var wall = Box("Wall", new Vector3(0f, 0f, 5f), layer: 8);
        host.RunFrames(1);

        // The direction has length 3, yet distances are in world units: the wall's near face is at
        // 5 - 0.5 = 4.5. Glass is nearer but not on the mask.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit, 20f, PhysicsLayers.GetMask("Wall")));

        Assert.Same(wall.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 0.01f);
        Assert.Equal(4.5f, hit.Point.Z, 0.01f);
        // The normal points back towards the start of the ray.
        Assert.True(hit.Normal.Z < -0.9f);
        // With no mask given, the ray also stops at triggers.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var first));
        Assert.Equal("Glass", first.Collider.Name);
        // The wall's face at 4.5 lies beyond the limit of 4.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, PhysicsLayers.GetMask("Wall")));
    }

    [Theory]
    [InlineData(CapsuleDirection.XAxis, 0)]
    [InlineData(CapsuleDirection.YAxis, 1)]
    [InlineData(CapsuleDirection.ZAxis, 2)]
    public void A_capsule_reaches_along_its_direction_only(CapsuleDirection direction, int axis)
    {
        using var host = NewHost();
        var pole = new GameObject("Pole");
        var capsule = pole.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        // Along its direction the capsule covers 0.9, as half its height is 1; across it reaches
        // only 0.25. So each small probe sphere can touch it on one axis alone.
        capsule.Height = 2f;
        capsule.Direction = direction;
        host.RunFrames(1);

        for (var i = 0; i < 3; i++)
        {
            var probe = Vector3.Zero;
            probe[i] = 0.9f;
            Assert.Equal(i == axis ? 1 : 0, Engine.Physics.OverlapSphere(probe, 0.05f).Length);
        }
    }
}
