/*
 * Runs small physics scenes and checks which trigger contacts each side hears about. A test builds
 * a host, places boxes, adds a ContactProbe where it wants to listen, then moves or switches
 * something and lets frames pass. A probe's Calls hold "enter:" or "exit:" plus the name of the
 * other object, in the order they came. Where a whole list is compared, a repeated call fails the
 * test just as a missing one does. Changes to a scene are followed by frames before the contacts
 * are read.
 */
using System.Numerics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class TriggerContactTests
{
    [Fact]
    public void Passing_through_a_trigger_calls_every_component_of_both_objects_once_on_entry_and_once_on_exit()
    {
        using var host = NewHost();
        var gate = Box("Gate", Vector3.Zero, trigger: true);
        var gateProbe = gate.AddComponent<ContactProbe>();
        var runner = Box("Runner", new Vector3(-3f, 0f, 0f));
        var runnerProbe = runner.AddComponent<ContactProbe>();
        var sleepingProbe = runner.AddComponent<ContactProbe>();
        // Disabling a component does not silence it: this probe is expected to hear the same two
        // calls as the enabled one beside it.
        sleepingProbe.Enabled = false;
        var hidden = Box("Hidden", new Vector3(1.5f, 0f, 0f), trigger: true);
        var hiddenProbe = hidden.AddComponent<ContactProbe>();
        // Hidden stands at x = 1.5, on the runner's way from -3 to 3, so its empty list, and its
        // absence from the runner's, come from being inactive and not from being missed.
        hidden.SetActive(false);

        Sweep(host, runner, -3f, 3f);

        Assert.Equal(["enter:Runner", "exit:Runner"], gateProbe.Calls);
        Assert.Equal(["enter:Gate", "exit:Gate"], runnerProbe.Calls);
        Assert.Equal(["enter:Gate", "exit:Gate"], sleepingProbe.Calls);
        Assert.Empty(hiddenProbe.Calls);
    }

    [Fact]
    public void A_collider_moved_by_game_code_each_frame_enters_a_static_trigger()
    {
        using var host = NewHost();
        var gem = Box("Gem", new Vector3(0f, 0f, 4f), trigger: true);
        var gemProbe = gem.AddComponent<ContactProbe>();
        var runner = Box("Runner", Vector3.Zero);
        runner.AddComponent<ForwardMover>().speed = 6f;

        host.RunFrames(60);

        // Beyond 5.5 the runner has left the gem at z = 4 behind, so an exit is due as well as an
        // enter. A mover that stood still fails here first, before the contacts are compared.
        Assert.True(runner.Transform.Position.Z > 5.5f);
        Assert.Equal(["enter:Runner", "exit:Runner"], gemProbe.Calls);
    }

    [Fact]
    public void A_trigger_switched_on_while_overlapping_enters_once_per_switch_on()
    {
        using var host = NewHost();
        var runner = Box("Runner", Vector3.Zero);
        var runnerProbe = runner.AddComponent<ContactProbe>();
        var zone = Box("Zone", new Vector3(0.5f, 0f, 0f), trigger: true);
        var collider = zone.GetComponent<BoxCollider>()!;
        // Switched off before the first frame, so the overlap is already there, with the centres
        // 0.5 apart, when the collider comes on. Nothing moves in this test; each call comes from
        // the switch alone.
        collider.Enabled = false;

        host.RunFrames(10);
        Assert.Empty(runnerProbe.Calls);

        collider.Enabled = true;
        host.RunFrames(10);
        // Ten frames of overlap give a single enter, so a lasting contact is not reported again
        // each frame.
        Assert.Equal(["enter:Zone"], runnerProbe.Calls);

        // Switching the collider off ends the overlap like moving away would.
        collider.Enabled = false;
        host.RunFrames(5);
        collider.Enabled = true;
        host.RunFrames(5);
        Assert.Equal(["enter:Zone", "exit:Zone", "enter:Zone"], runnerProbe.Calls);
    }

    [Fact]
    public void Deactivating_a_trigger_object_inside_tells_only_the_object_still_active()
    {
        using var host = NewHost();
        var runner = Box("Runner", Vector3.Zero);
        var runnerProbe = runner.AddComponent<ContactProbe>();
        var pickup = Box("Pickup", Vector3.Zero, trigger: true);
        var pickupProbe = pickup.AddComponent<ContactProbe>();
        host.RunFrames(3);

        // The enter calls must have arrived in the frames before this, or there would be no
        // contact to end. Afterwards the runner gets its exit, while the pickup, now inactive,
        // keeps just its enter.
        pickup.SetActive(false);
        host.RunFrames(3);

        Assert.Equal(["enter:Pickup", "exit:Pickup"], runnerProbe.Calls);
        Assert.Equal(["enter:Runner"], pickupProbe.Calls);
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_never_meet_while_other_layers_do()
    {
        using var host = NewHost();
        PhysicsLayers.SetName(8, "Runner");
        PhysicsLayers.SetName(9, "Ghost");
        PhysicsLayers.SetName(10, "Pickup");
        // The pair is given here as 8 and 9 and read back below as 9 and 8, so the setting has to
        // hold in both directions. Layer 10 is left alone as the control.
        PhysicsLayers.IgnoreLayerCollision(PhysicsLayers.NameToLayer("Runner"), PhysicsLayers.NameToLayer("Ghost"));
        var ghost = Box("Ghost", Vector3.Zero, trigger: true, layer: 9);
        var ghostProbe = ghost.AddComponent<ContactProbe>();
        // Placed 0.2 from the ghost so that these two triggers overlap from the start. The ghost's
        // "enter:Pickup" then proves that its probe works and that layer 9 is cut off from layer 8
        // alone, not from everything.
        var pickup = Box("Pickup", new Vector3(0f, 0f, 0.2f), trigger: true, layer: 10);
        var runner = Box("Runner", new Vector3(-3f, 0f, 0f), layer: 8);
        var runnerProbe = runner.AddComponent<ContactProbe>();

        Sweep(host, runner, -3f, 3f);

        Assert.True(PhysicsLayers.GetIgnoreLayerCollision(9, 8));
        Assert.False(PhysicsLayers.GetIgnoreLayerCollision(8, 10));
        Assert.Equal(["enter:Pickup", "exit:Pickup"], runnerProbe.Calls);
        Assert.DoesNotContain(ghostProbe.Calls, c => c.EndsWith(":Runner", StringComparison.Ordinal));
        Assert.Contains("enter:Pickup", ghostProbe.Calls);
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_other_components_still_hear_the_contact()
    {
        using var host = NewHost();
        // Log is static and shared with other tests, so its echo is kept here and put back in the
        // finally block, even when an assertion throws.
        var echo = Log.Echo;
        Log.Echo = TextWriter.Null;
        var logged = new List<LogEntry>();
        // A named local function, so that the finally block can unsubscribe the same handler it
        // subscribed.
        void Collect(LogEntry e) => logged.Add(e);
        Log.MessageLogged += Collect;
        try
        {
            var runner = Box("Runner", Vector3.Zero);
            runner.AddComponent<ThrowingListener>();
            // Sits on the same object as the thrower and is added after it, so an exception that
            // cut the delivery short could leave this probe without its enter.
            var probe = runner.AddComponent<ContactProbe>();
            Box("Gem", Vector3.Zero, trigger: true);

            host.RunFrames(3);

            Assert.Equal(["enter:Gem"], probe.Calls);
            // Exactly one exception entry over three frames: the handler throws for the enter and
            // is not called again while the overlap lasts.
            var entry = Assert.Single(logged, e => e.Level == LogLevel.Exception);
            Assert.Contains("ThrowingListener", entry.Text, StringComparison.Ordinal);
        }
        finally
        {
            Log.MessageLogged -= Collect;
            Log.Echo = echo;
        }
    }

    [Theory]
    [InlineData("size")]
    [InlineData("center")]
    [InlineData("scale")]
    public void A_trigger_that_grows_while_live_reaches_a_collider_it_did_not_reach_before(string change)
    {
        using var host = NewHost();
        var zone = Box("Zone", Vector3.Zero, trigger: true);
        var zoneProbe = zone.AddComponent<ContactProbe>();
        Box("Block", new Vector3(2.5f, 0f, 0f));
        host.RunFrames(5);
        Assert.Empty(zoneProbe.Calls);

        // Each change is made to a live collider, after frames in which the zone did not reach the
        // Block at x = 2.5. A size of 5 puts the zone's face at 0 + 5 / 2 = 2.5, the Block's
        // centre; a centre of 2 leaves 0.5 between the two centres; the scale stretches the box
        // about its own middle.
        var box = zone.GetComponent<BoxCollider>()!;
        switch (change)
        {
            case "size":
                box.Size = new Vector3(5f, 1f, 1f);
                break;
            case "center":
                box.Center = new Vector3(2f, 0f, 0f);
                break;
            default:
                zone.Transform.LocalScale = new Vector3(5f, 1f, 1f);
                break;
        }

        host.RunFrames(5);
        Assert.Equal(["enter:Block"], zoneProbe.Calls);
    }

    [Fact]
    public void A_trigger_resized_every_frame_keeps_its_shape_and_its_contact_and_leaves_once_when_shrunk_away()
    {
        using var host = NewHost();
        var zone = Box("Zone", Vector3.Zero, trigger: true);
        var zoneProbe = zone.AddComponent<ContactProbe>();
        Box("Block", new Vector3(1.5f, 0f, 0f));
        var box = zone.GetComponent<BoxCollider>()!;
        box.Center = new Vector3(0f, 0.5f, 0f);
        // A width of 3 reaches x = 1.5, the Block's centre, so the contact exists before the
        // resizing starts.
        box.Size = new Vector3(3f, 1f, 1f);
        host.RunFrames(3);
        // Taken after the size and centre are set and frames have run, as the reference for the
        // identity check after the loop.
        var shape = box.Shape;

        // A shiver of the scale and a growing pile, as a stack does while it is played.
        for (var i = 0; i < 20; i++)
        {
            // The scale cycles through 1, 1.01 and 1.02, while the height grows from 1 to 2.9 at i
            // = 19. The width never drops below 3, so the contact has no reason to break.
            zone.Transform.LocalScale = new Vector3(1f + (0.01f * (i % 3)), 1f, 1f);
            box.Size = box.Size with { Y = 1f + (0.1f * i) };
            host.RunFrame();
        }

        Assert.NotNull(shape);
        // The same instance after twenty resizes: the shape is changed in place. A replaced shape
        // could also end and restart the contact, which the next check would show as extra calls.
        Assert.Same(shape, box.Shape);
        Assert.Equal(["enter:Block"], zoneProbe.Calls);

        // The scale is still 1.01 from i = 19, so the zone now reaches x = 0.505 and lets go of
        // the Block at 1.5.
        box.Size = Vector3.One;
        host.RunFrames(3);
        Assert.Equal(["enter:Block", "exit:Block"], zoneProbe.Calls);
    }
}
