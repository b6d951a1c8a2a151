using System.Numerics;
using Engine.UI;

namespace Lumex.Tests.Gamepad;

public sealed class SteeringWheelTests : IDisposable
{
    private readonly PadScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    // A quarter turn counter-clockwise (from the right of the centre to above it) is more than
    // the wheel turns: it stops at 70.
    [InlineData(100f, 0f, 0f, 100f, 70f, -90f)]
    [InlineData(0f, 100f, 100f, 0f, -70f, 90f)]
    // A smaller turn is taken whole.
    [InlineData(100f, 0f, 100f, 100f, 45f, -45f)]
    public void A_drag_round_the_centre_turns_the_wheel_up_to_its_limit(float fromX, float fromY, float toX, float toY, float target, float turned)
    {
        var image = default(RectTransform);
        var wheel = scene.AddWidget<InputScreenSteering>((w, go) =>
        {
            image = PadScene.AddPart(go, "Wheel");
            w.steeringTransform = image;
        });

        scene.Down(new Vector2(fromX, fromY));
        scene.Move(new Vector2(toX, toY));

        Assert.Equal(target, wheel.currentAngle, 3);
        Assert.Equal(turned, InputManager.Steering.relativeAngle, 3);
        Assert.Equal(turned, InputManager.Steering.totalAngle, 3);
        Assert.True(InputManager.Steering.isPointerHold);

        // The image follows at ten degrees a second: 30 frames of 1/60 s are five degrees.
        for (var i = 0; i < 29; i++)
        {
            scene.Move(new Vector2(toX, toY));
        }

        var shown = ((image!.Transform.LocalEulerAngles.Z + 540f) % 360f) - 180f;
        Assert.Equal(MathF.Sign(target) * 5f, shown, 2);
    }

    [Fact]
    public void Letting_go_sets_the_wheel_back_to_straight()
    {
        var wheel = scene.AddWidget<InputScreenSteering>((_, _) => { });
        scene.Down(new Vector2(100f, 0f));
        scene.Move(new Vector2(100f, 100f));

        scene.Up(new Vector2(100f, 100f));

        Assert.Equal(0f, wheel.currentAngle);
        Assert.Equal(0f, InputManager.Steering.totalAngle);
        Assert.False(InputManager.Steering.isPointerDown);
    }
}
