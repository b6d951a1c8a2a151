/*
 * Drives a PlayerController through simulated input and checks the steering value and the taps it
 * reports. The constructor makes the VirtualInput the engine's input source, fixes the key speed
 * and builds one 400 by 400 area on a canvas. A test then changes the input, runs frames so that
 * the controller can take it in, and reads the controller's value or the tap count. Input set
 * between two frames has no effect until the next frame runs. Two tests put a further area beside
 * the controller's and bind it to the start action.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Zan.Tests.Rules;
using Lumex;

namespace Zan.Tests.InputLayer;

/// <summary>The mouse drag, the steering keys and the stick all steer through the runner's one controller value.</summary>
public sealed class SteeringInputTests : RulesTestBase
{
    /// <summary>Road units per second a held key steers at in these tests; the drag's factor is the pinned 3.</summary>
    private const float KeySpeed = 10f;

    private readonly VirtualInput input = new();
    private readonly PlayerController controller;
    private int taps;

    public SteeringInputTests()
    {
        // The source is static, so frames run after this line read the input of this test
        // instance.
        Engine.Input.Source = input;
        GameConfig.Gameplay.movement.keySideSpeed = KeySpeed;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var area = new GameObject("Area", canvas.Transform);
        area.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        area.AddComponent<Image>().color = Color.Clear;
        controller = area.AddComponent<PlayerController>();
        controller.onClick = () => taps++;
        // A frame passes with nothing held, so the first press of a test is a change from the
        // released state.
        Host.RunFrames(1);
    }

    /// <summary>
    /// Each input held for 30 frames at 60 a second, and the range the steering value's x ends
    /// in: the drag moves three pixels (six of the area's units) a frame, so its value nears 18;
    /// a key or a full stick nears the tuned speed's share of a frame, 10 / 60.
    /// </summary>
    public static TheoryData<string, float, float> Inputs => new()
    {
        { "mouse drag right", 15f, 18f },
        { "mouse drag left", -18f, -15f },
        { "right arrow", 0.15f, 0.1667f },
        { "D", 0.15f, 0.1667f },
        { "left arrow", -0.1667f, -0.15f },
        { "A", -0.1667f, -0.15f },
        { "d-pad right", 0.15f, 0.1667f },
        { "stick full right", 0.15f, 0.1667f },
        { "stick half left", -0.0834f, -0.075f },
        { "stick at rest", 0f, 0f },
        { "left and right together", 0f, 0f },
        { "right arrow with the stick full left", 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Every_input_steers_through_the_controller_value(string held, float low, float high)
    {
        for (var frame = 1; frame <= 30; frame++)
        {
            // The input is given again before each frame: a drag needs a new pointer position
            // every time, while a key or stick just stays as it is.
            Hold(held, frame);
            Host.RunFrame();
        }

        // The bounds leave room for a value that approaches its target, and the outer one is
        // rounded outwards. Half a stick aims at 5 / 60 = 0.0833, so its limit is 0.0834.
        Assert.InRange(controller.Value.X, low, high);
        Assert.Equal(0f, controller.Value.Y);
    }

    [Fact]
    public void Letting_go_of_a_steering_key_steers_nothing()
    {
        input.Press(Engine.Key.Right);
        Host.RunFrames(20);
        // Without this check the zero after the release would also pass if the key had never
        // steered.
        Assert.True(controller.Value.X > 0.1f);

        input.Release(Engine.Key.Right);
        // A single frame is run, so the value has to drop to zero at once and may not glide down.
        Host.RunFrame();

        Assert.Equal(Vector2.Zero, controller.Value);
    }

    [Fact]
    public void Every_press_of_the_tap_key_is_a_tap_even_while_a_steering_key_holds()
    {
        input.Press(Engine.Key.Left);
        Host.RunFrames(3);
        // Two frames down and two frames up make each round a press of its own, while the left
        // arrow stays held throughout.
        for (var i = 0; i < 3; i++)
        {
            input.Press(Engine.Key.Space);
            Host.RunFrames(2);
            input.Release(Engine.Key.Space);
            Host.RunFrames(2);
        }

        input.Press(GamepadButton.A);
        Host.RunFrames(2);

        // The left arrow's own press, three taps of Space and one of the pad's A.
        Assert.Equal(5, taps);
    }

    [Fact]
    public void Keys_do_not_steer_or_tap_while_a_popup_covers_the_screens()
    {
        // The popup stack is static state, so it is emptied even when an assertion fails;
        // otherwise the popup would still be open for the next test.
        try
        {
            Assert.NotNull(GameManager.OpenPopup<Popup_Pause>());
            input.Press(Engine.Key.Right).Press(Engine.Key.Space);
            Host.RunFrames(10);

            // Ten frames are enough for a held key to move the value and for Space to count as a
            // tap, so zeros here mean that the popup held both back.
            Assert.Equal(Vector2.Zero, controller.Value);
            Assert.Equal(0, taps);
        }
        finally
        {
            GameManager.ResetStacks();
        }
    }

    [Fact]
    public void The_start_key_presses_an_area_bound_to_it_as_a_fresh_press_once()
    {
        // The new area is a sibling of the controller's, with the same place and size, and is
        // added after it.
        var start = new GameObject("Start", controller.Transform.Parent);
        start.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        start.AddComponent<Image>().color = Color.Clear;
        var area = start.AddComponent<UiPlayerControllerBase>();
        area.pressAction = InputAction.Start;
        var fresh = new List<bool>();
        // The flag is read inside the callback, at the moment of the press, because it describes
        // that press.
        area.onStateChanged = state =>
        {
            if (state == UiPlayerControllerBase.State.Down)
            {
                fresh.Add(area.FreshPress);
            }
        };
        Host.RunFrames(1);

        input.Press(Engine.Key.Enter);
        Host.RunFrames(3);
        input.Release(Engine.Key.Enter);
        Host.RunFrames(2);
        input.Press(GamepadButton.A);
        Host.RunFrames(2);

        // Enter is down for three frames but gives one entry, and the pad's A gives the other. A
        // repeat while held would add a third entry, and a press that was not fresh would show as
        // false.
        Assert.Equal([true, true], fresh);
    }

    [Fact]
    public void Alt_with_the_start_key_is_the_windows_fullscreen_chord_and_presses_nothing()
    {
        var start = new GameObject("Start", controller.Transform.Parent);
        start.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        start.AddComponent<Image>().color = Color.Clear;
        var area = start.AddComponent<UiPlayerControllerBase>();
        area.pressAction = InputAction.Start;
        var presses = 0;
        // Only a change to Down adds one; other state changes add zero.
        area.onStateChanged = state => presses += state == UiPlayerControllerBase.State.Down ? 1 : 0;
        Host.RunFrames(1);

        // Both keys go down before a frame runs, so the area never sees Enter without Alt. They
        // are also released within one frame, for the same reason.
        input.Press(Engine.Key.LeftAlt);
        input.Press(Engine.Key.Enter);
        Host.RunFrames(3);
        input.Release(Engine.Key.Enter);
        input.Release(Engine.Key.LeftAlt);
        Host.RunFrames(2);

        Assert.Equal(0, presses);
    }

    /// <summary>
    /// Turns a row name from Inputs into input for one frame. A name without a case sends nothing,
    /// so a new row needs its case here.
    /// </summary>
    private void Hold(string held, int frame)
    {
        switch (held)
        {
            case "mouse drag right":
                // Frame 1 already presses three pixels off 270, at 273, and frame 30 ends at 360.
                // Later calls move a pointer that is already down.
                input.PointerDown(270f + (frame * 3f), 480f);
                break;
            case "mouse drag left":
                input.PointerDown(270f - (frame * 3f), 480f);
                break;
            case "right arrow":
                input.Press(Engine.Key.Right);
                break;
            case "D":
                input.Press(Engine.Key.D);
                break;
            case "left arrow":
                input.Press(Engine.Key.Left);
                break;
            case "A":
                input.Press(Engine.Key.A);
                break;
            case "d-pad right":
                input.Press(GamepadButton.DPadRight);
                break;
            case "stick full right":
                input.Stick(1f, 0f);
                break;
            case "stick half left":
                input.Stick(-0.5f, 0f);
                break;
            case "stick at rest":
                input.Stick(0f, 0f);
                break;
            case "left and right together":
                input.Press(Engine.Key.Left).Press(Engine.Key.Right);
                break;
            case "right arrow with the stick full left":
                // The key pulls fully right and the stick fully left, so the two cancel out and
                // the row expects 0.
                input.Press(Engine.Key.Right).Stick(-1f, 0f);
                break;
        }
    }
}
