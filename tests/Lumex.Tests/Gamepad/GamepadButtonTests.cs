/*
 * Checks the down, hold and up flags of a gamepad button, first by calling it directly and then
 * through an on-screen button under a scripted finger. In both tests the flags become short
 * strings such as "DH-", gathered in order and compared as a whole.
 */
using System.Numerics;
using Engine;

namespace Lumex.Tests.Gamepad;

public sealed class GamepadButtonTests : IDisposable
{
    private readonly PadScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_button_is_down_then_held_across_late_updates_and_up_until_the_next_one()
    {
        var button = new InputManager.Button();
        var seen = new List<string>();
        void Look() => seen.Add($"{(button.isPointerDown ? "D" : "-")}{(button.isPointerHold ? "H" : "-")}{(button.isPointerUp ? "U" : "-")} {button.pressTime:0.##}");

        button.OnPointerDown();
        Look();
        // The first late update after the press turns on the hold flag. Press time adds up the
        // steps, 0.5 + 0.25 = 0.75, and the release sets it back to 0.
        button.OnLateUpdate(0.5f);
        Look();
        button.OnLateUpdate(0.25f);
        Look();
        button.OnPointerUp();
        Look();
        button.OnLateUpdate(0.5f);
        Look();

        Assert.Equal(["D-- 0", "DH- 0.5", "DH- 0.75", "--U 0", "--- 0"], seen);
    }

    [Theory]
    // Seen by an update in each frame: the press frame is down, later frames held, the release
    // frame up, and the frame after it nothing.
    [InlineData(true, "D--,DH-,DH-,--U,---")]
    // A button switched off ignores the finger.
    [InlineData(false, "---,---,---,---,---")]
    public void The_on_screen_button_presses_its_gamepad_button_while_a_finger_is_on_it(bool interactable, string frames)
    {
        var press = default(GameObject);
        scene.AddWidget<InputScreenButton>((b, go) =>
        {
            b.type = InputScreenButton.Type.Jump;
            b.interactable = interactable;
            press = PadScene.AddPart(go, "Pressed").GameObject;
            b.pressImage = press;
        });
        // The probe must exist before the press, since its five entries match the five frames run
        // by Down, Move, Move, Up and Move.
        var probe = new GameObject("Probe").AddComponent<ButtonProbe>();
        probe.button = InputManager.Jump;

        scene.Down(Vector2.Zero);
        // Read while the finger is still down, because the release hides the pressed image again.
        var pressedFace = press!.ActiveSelf;
        scene.Move(Vector2.Zero);
        scene.Move(Vector2.Zero);
        scene.Up(Vector2.Zero);
        scene.Move(Vector2.Zero);

        Assert.Equal(frames, string.Join(",", probe.Seen));
        Assert.Equal(interactable, pressedFace);
        Assert.False(press.ActiveSelf);
    }
}
