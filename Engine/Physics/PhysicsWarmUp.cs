using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// Steps a world of its own at start-up: boxes dropped onto a floor and onto each other, so that
/// the physics' contact, solver and island code is compiled while the loading screen shows, not
/// in the frame of the first throw. The game's own world is not made or touched.
/// </summary>
internal static class PhysicsWarmUp
{
    private const int Boxes = 8;
    private const int Steps = 40;

    public static void Run()
    {
        using var world = new JWorld
        {
            Gravity = Physics.Gravity,
            SubstepCount = 2,
            SolveMode = Jitter2.SolveMode.Deterministic,
        };

        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(20f, 1f, 20f), MassInertiaUpdateMode.Preserve);
        floor.MotionType = MotionType.Static;
        var boxes = new RigidBody[Boxes];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = world.CreateRigidBody();
            boxes[i].AddShape(new BoxShape(1f));
            boxes[i].Position = new Vector3(0.1f * i, 1f + (1.05f * i), 0f);
        }

        for (var i = 0; i < Steps; i++)
        {
            world.Step(0.02f, multiThread: false);
        }

        // Bodies that leave mid-contact, as blocks knocked off the stack do.
        foreach (var box in boxes)
        {
            world.Remove(box);
        }

        world.Step(0.02f, multiThread: false);
    }
}
