/*
 * Checks how an on-screen stick turns a thumb's drag into values on the left or right gamepad
 * joystick, and how it rests, hides and lets go. AddJoystick builds the base and stick images and
 * stores them in fields for the assertions. Tests then press, move and release through PadScene,
 * where each call runs one frame, and read the values from InputManager.
 */
using System.Numerics;
using Engine.UI;

namespace Lumex.Tests.Gamepad;

public sealed class JoystickTests : IDisposable
{
    private readonly PadScene scene = new();
    private RectTransform? stickBase;
    private RectTransform? stick;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The parts are made inside the callback because the widget is still inactive there, so it
    /// wakes with its base, stick and settings in place. Until this has run, both fields are null.
    /// </summary>
    private InputScreenJoystick AddJoystick(Action<InputScreenJoystick> configure) =>
        scene.AddWidget<InputScreenJoystick>((j, go) =>
        {
            stickBase = PadScene.AddPart(go, "Base");
            stick = PadScene.AddPart(go, "Stick");
            j.joystickBase = stickBase;
            j.stick = stick;
            configure(j);
        });

    /// <summary>
    /// Values are the drag divided by a range of 50: (30, -20) gives (0.6, -0.4). A square stick
    /// limits the axes separately, so (80, -70) gives (1, -1). A round one limits the length: (80,
    /// 60) is 100 long and gives (0.8, 0.6).
    /// </summary>
    [Theory]
    // A square stick held at the range on the axis pushed past it.
    [InlineData(InputScreenJoystick.Shape.Square, false, InputScreenJoystick.ControlMovementDirection.Both, 80f, 0f, 1f, 0f)]
    [InlineData(InputScreenJoystick.Shape.Square, false, InputScreenJoystick.ControlMovementDirection.Both, 80f, -70f, 1f, -1f)]
    [InlineData(InputScreenJoystick.Shape.Square, false, InputScreenJoystick.ControlMovementDirection.Both, 30f, -20f, 0.6f, -0.4f)]
    // A round stick held on its rim, in the thumb's direction.
    [InlineData(InputScreenJoystick.Shape.Circle, false, InputScreenJoystick.ControlMovementDirection.Both, 80f, 60f, 0.8f, 0.6f)]
    // One axis only: the other stays at rest.
    [InlineData(InputScreenJoystick.Shape.Circle, false, InputScreenJoystick.ControlMovementDirection.Horizontal, 30f, 40f, 0.6f, 0f)]
    [InlineData(InputScreenJoystick.Shape.Circle, false, InputScreenJoystick.ControlMovementDirection.Vertical, 30f, 40f, 0f, 0.8f)]
    // Past the range with a moving base: full value, the base following the thumb.
    [InlineData(InputScreenJoystick.Shape.Circle, true, InputScreenJoystick.ControlMovementDirection.Both, 80f, 0f, 1f, 0f)]
    public void A_dragged_stick_gives_its_deflection_over_the_range(
        InputScreenJoystick.Shape shape, bool moveBase, InputScreenJoystick.ControlMovementDirection axes, float x, float y, float horizontal, float vertical)
    {
        AddJoystick(j =>
        {
            j.shape = shape;
            j.moveBase = moveBase;
            j.joystickMoveAxis = axes;
        });

        scene.Down(Vector2.Zero);
        scene.Move(new Vector2(x, y));

        Assert.Equal(horizontal, InputManager.JoystickLeft.horizontalValue, 3);
        Assert.Equal(vertical, InputManager.JoystickLeft.verticalValue, 3);
        // The moving base follows by what exceeds the range, 80 - 50 = 30, which leaves the stick
        // 50 from its centre.
        Assert.Equal(moveBase ? new Vector2(30f, 0f) : Vector2.Zero, stickBase!.anchoredPosition);

        // The stick stands where the values say, from the base's centre: never past the range.
        var fromBase = stick!.anchoredPosition - stickBase.anchoredPosition;
        Assert.Equal(horizontal * 50f, fromBase.X, 3);
        Assert.Equal(vertical * 50f, fromBase.Y, 3);
    }

    [Fact]
    public void A_press_brings_the_stick_to_the_finger_and_the_drag_counts_from_there()
    {
        var joystick = AddJoystick(j => j.hand = InputScreenJoystick.JoystickHand.Right);

        scene.Down(new Vector2(-100f, 60f));
        // The press alone moves both parts under the finger, so the values start from zero
        // wherever the thumb lands.
        Assert.Equal(new Vector2(-100f, 60f), stick!.anchoredPosition);
        Assert.Equal(new Vector2(-100f, 60f), stickBase!.anchoredPosition);

        scene.Move(new Vector2(-75f, 60f));

        // The drag is 25 units from the press point, half the range of 50. It goes to the right
        // joystick only, as the hand setting picks the target.
        Assert.Equal(0.5f, InputManager.JoystickRight.horizontalValue, 3);
        Assert.Equal(0f, InputManager.JoystickLeft.horizontalValue);
        Assert.Same(InputManager.JoystickRight, joystick.joystick);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Letting_go_returns_the_stick_and_zeroes_the_values_unless_persistent(bool persistent, float after)
    {
        AddJoystick(j =>
        {
            j.shape = InputScreenJoystick.Shape.Square;
            j.moveBase = false;
            j.persistent = persistent;
        });

        scene.Down(new Vector2(20f, 20f));
        // The drag is 80 units from the press at 20, past the range of 50, so the value is held at
        // 1.
        scene.Move(new Vector2(100f, 20f));
        Assert.Equal(1f, InputManager.JoystickLeft.horizontalValue, 3);

        scene.Up(new Vector2(100f, 20f));
        // One more frame after the release shows that a persistent value lasts and that a zeroed
        // one stays zero.
        scene.Move(new Vector2(100f, 20f));

        Assert.Equal(after, InputManager.JoystickLeft.horizontalValue, 3);
        // Persistence covers the value only: the images go back to the centre and the pointer flag
        // clears in both cases.
        Assert.Equal(Vector2.Zero, stick!.anchoredPosition);
        Assert.Equal(Vector2.Zero, stickBase!.anchoredPosition);
        Assert.False(InputManager.JoystickLeft.isPointerDown);
    }

    [Fact]
    public void A_stick_that_goes_away_under_the_thumb_lets_go()
    {
        var joystick = AddJoystick(j => j.moveBase = false);
        scene.Down(Vector2.Zero);
        scene.Move(new Vector2(40f, 0f));
        Assert.True(InputManager.JoystickLeft.horizontalValue > 0.5f);

        // No release is sent and no frame runs before the checks, so switching the object off must
        // itself reset the joystick.
        joystick.GameObject.SetActive(false);

        Assert.Equal(0f, InputManager.JoystickLeft.horizontalValue);
        Assert.False(InputManager.JoystickLeft.isPointerDown);
    }

    [Fact]
    public void Hidden_on_release_the_stick_shows_only_under_a_thumb()
    {
        AddJoystick(j => j.hideOnRelease = true);
        // The stick is hidden as soon as the widget wakes, before any press.
        Assert.False(stick!.GameObject.ActiveSelf);

        scene.Down(Vector2.Zero);
        Assert.True(stick.GameObject.ActiveSelf);
        Assert.True(stickBase!.GameObject.ActiveSelf);

        scene.Up(Vector2.Zero);
        Assert.False(stick.GameObject.ActiveSelf);
        Assert.False(stickBase.GameObject.ActiveSelf);
    }
}
