/*
 * Checks pointer steering and taps, and the runner's progress and speed factor. The constructor
 * makes a VirtualInput the input source and puts a PlayerController on a 400 by 400 area in the
 * middle of a canvas. The pointer tests follow a change of the pointer with at least one frame, in
 * which the controller takes it in. The other tests create their own runner and leave the pointer
 * alone.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Zan.Tests.Rules;

public sealed class SteeringTests : RulesTestBase
{
    private readonly VirtualInput pointer = new();
    private readonly PlayerController controller;
    private int clicks;

    public SteeringTests()
    {
        Input.Source = pointer;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var area = new GameObject("Area", canvas.Transform);
        area.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        area.AddComponent<Image>().color = Color.Clear;
        controller = area.AddComponent<PlayerController>();
        controller.onClick = () => clicks++;
        Host.RunFrames(1);
    }

    [Fact]
    public void A_held_drag_steers_smoothly_toward_its_movement_and_a_lifted_finger_steers_nothing()
    {
        pointer.PointerDown(270f, 480f);
        Host.RunFrame();
        Assert.Equal(Vector2.Zero, controller.Value);

        var values = new List<float>();
        for (var i = 1; i <= 20; i++)
        {
            pointer.MoveTo(270f + (i * 5f), 480f);
            Host.RunFrame();
            values.Add(controller.Value.X);
        }

        // Five pixels a frame are ten of the area's units, three times that the full steer.
        Assert.All(values.Zip(values.Skip(1)), p => Assert.True(p.Second > p.First));
        // Full steer for this drag is 10 × 3 = 30. Twenty frames of smoothing must bring the value
        // to at least 25 without passing 30.
        Assert.InRange(values[^1], 25f, 30f);
        pointer.PointerUp(370f, 480f);
        Host.RunFrame();
        Assert.Equal(Vector2.Zero, controller.Value);
    }

    [Fact]
    public void Every_press_is_a_tap()
    {
        for (var i = 0; i < 3; i++)
        {
            pointer.PointerDown(270f, 480f);
            // The frames in between let the controller see the press and the release separately,
            // so the three rounds count as three clicks.
            Host.RunFrames(3);
            pointer.PointerUp(270f, 480f);
            Host.RunFrames(2);
        }

        Assert.Equal(3, clicks);
    }

    [Fact]
    public void The_road_has_no_progress_before_it_exists_and_is_done_at_its_end()
    {
        var player = CreateRunner();
        Host.RunFrames(1);
        // No road has been laid yet, so there is no length to measure against, and Progress must
        // still be 0.
        Assert.Equal(0f, player.Progress);

        Straight(10f);
        // The road is 10 long, so standing at 10 means a progress of 10 / 10 = 1 with a distance
        // of 0 left.
        player.movement!.ForwardPosition = 10f;

        Assert.Equal(1f, player.Progress);
        Assert.Equal(0f, player.movement.Distance);
    }

    [Fact]
    public void A_wrong_colour_slows_the_runner_to_a_tenth_then_it_speeds_back_up()
    {
        Straight(300f);
        var player = CreateRunner();
        Host.RunFrames(1);
        player.Go();
        // Long enough for the slow start to be over, so the drop is measured from the full factor
        // of 1.
        Host.RunFrames(400);
        Assert.Equal(1f, player.movement!.SpeedFactor, 4);
        // This block is spent on the red contact below; with an empty stack the runner would turn
        // to Losing instead of only slowing down.
        player.hero!.stackHolder!.Push(Block(ElementsColor.Purple, x: 100f).GameObject);

        player.hero.OnContact(Block(ElementsColor.Red, x: 100f).myCollider!);
        RunUntil(() => !player.speedDecreasing, maxFrames: 60);

        Assert.Equal(0.1f, player.movement.SpeedFactor, 4);
        Assert.Equal(1f, player.destSpeedFactor);
        Host.RunFrames(150);
        // At 60 frames a second, 150 frames are 2.5 seconds. The factor climbs from 0.1 by 0.4 to
        // 0.5 in that time, so the recovery is gradual and not yet complete.
        Assert.InRange(player.movement.SpeedFactor, 0.5f, 0.6f);
    }
}
