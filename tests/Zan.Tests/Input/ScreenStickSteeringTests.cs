using System.Numerics;
using Engine;
using Engine.UI;
using Lumex;
using Zan.Tests.Rules;

namespace Zan.Tests.InputLayer;

/// <summary>The on-screen stick steers the runner through the controller's value, as the keys do, and leaves the rest of the area to the drag.</summary>
public sealed class ScreenStickSteeringTests : RulesTestBase
{
    private const float KeySpeed = 10f;

    private readonly VirtualInput input = new();
    private readonly PlayerController controller;

    public ScreenStickSteeringTests()
    {
        Engine.Input.Source = input;
        GameConfig.Gameplay.movement.keySideSpeed = KeySpeed;

        // The area spans screen pixels 170 to 370 across; the stick's pad sits on its left part,
        // pixels 180 to 260, on top of it.
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var area = new GameObject("Area", canvas.Transform);
        area.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        area.AddComponent<Image>().color = Color.Clear;
        controller = area.AddComponent<PlayerController>();

        var pad = new GameObject("Pad", canvas.Transform);
        pad.SetActive(false);
        pad.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(-100f, 0f), new Vector2(160f, 160f));
        pad.AddComponent<Image>().color = Color.Clear;
        var stick = pad.AddComponent<InputScreenJoystick>();
        stick.stick = Part(pad, "Knob");
        stick.joystickBase = Part(pad, "Base");
        stick.shape = InputScreenJoystick.Shape.Square;
        stick.moveBase = false;
        stick.joystickMoveAxis = InputScreenJoystick.ControlMovementDirection.Horizontal;
        pad.SetActive(true);
        Host.RunFrames(1);
    }

    private static RectTransform Part(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<Image>().raycastTarget = false;
        return go.AddComponent<RectTransform>();
    }

    [Fact]
    public void A_stick_pushed_fully_right_steers_as_the_right_arrow_does_and_stops_when_let_go()
    {
        input.PointerDown(220f, 480f);
        Host.RunFrame();
        for (var i = 0; i < 30; i++)
        {
            input.MoveTo(250f, 470f);
            Host.RunFrame();
        }

        Assert.Equal(1f, InputManager.JoystickLeft.horizontalValue, 3);
        Assert.InRange(controller.Value.X, 0.15f, 0.1667f);

        input.PointerUp(250f, 470f);
        Host.RunFrames(2);

        Assert.Equal(Vector2.Zero, controller.Value);
    }

    [Fact]
    public void A_drag_beside_the_stick_still_steers_by_the_drag()
    {
        // Two pixels a frame are four of the area's units, which the pinned drag factor makes 12.
        input.PointerDown(280f, 480f);
        Host.RunFrame();
        for (var frame = 1; frame <= 30; frame++)
        {
            input.MoveTo(280f + (2f * frame), 480f);
            Host.RunFrame();
        }

        Assert.Equal(0f, InputManager.JoystickLeft.horizontalValue);
        Assert.InRange(controller.Value.X, 10f, 12f);
    }
}
