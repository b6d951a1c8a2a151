using Engine;

namespace Lumex;

/// <summary>
/// The keyboard and gamepad bindings of the game's actions, and the one sideways axis that keys
/// and the left stick steer with. The back key is the engine's own (Escape, pad B). Reads the
/// frame's sampled input and allocates nothing.
/// </summary>
public static class InputActions
{
    private static readonly Key[][] keys =
    [
        [],
        [Key.Space, Key.Enter],
        [Key.Space],
        [Key.P],
        [Key.Left, Key.A],
        [Key.Right, Key.D],
    ];

    private static readonly GamepadButton[][] buttons =
    [
        [],
        [GamepadButton.A],
        [GamepadButton.A],
        [GamepadButton.Start],
        [GamepadButton.DPadLeft],
        [GamepadButton.DPadRight],
    ];

    // Alt chords belong to the window: Alt+Enter switches fullscreen and must not also start a level.
    private static bool AltHeld => Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);

    /// <summary>True while a key or button of <paramref name="action"/> is held; nothing is while Alt is.</summary>
    public static bool Held(InputAction action)
    {
        if (AltHeld)
        {
            return false;
        }

        foreach (var key in keys[(int)action])
        {
            if (Input.GetKey(key))
            {
                return true;
            }
        }

        foreach (var button in buttons[(int)action])
        {
            if (Input.GetGamepadButton(button))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// True in the frame <paramref name="action"/> began: one of its keys or buttons went down
    /// while none of the others was already held, so two bindings pressed together are one press.
    /// Nothing begins while Alt is held.
    /// </summary>
    public static bool Down(InputAction action)
    {
        if (AltHeld)
        {
            return false;
        }

        var wentDown = false;
        foreach (var key in keys[(int)action])
        {
            if (Input.GetKeyDown(key))
            {
                wentDown = true;
            }
            else if (Input.GetKey(key))
            {
                return false;
            }
        }

        foreach (var button in buttons[(int)action])
        {
            if (Input.GetGamepadButtonDown(button))
            {
                wentDown = true;
            }
            else if (Input.GetGamepadButton(button))
            {
                return false;
            }
        }

        return wentDown;
    }

    /// <summary>
    /// The sideways steer in -1..1, +1 right: the steering keys and the on-screen left and right
    /// buttons give full travel, the pad's left stick and the on-screen left stick their own
    /// deflection; together they add up and clamp.
    /// </summary>
    public static float SteerAxis
    {
        get
        {
            var axis = Input.GamepadLeftStick.X + InputManager.JoystickLeft.horizontalValue;
            if (InputManager.Left.isPointerDown)
            {
                axis -= 1f;
            }

            if (InputManager.Right.isPointerDown)
            {
                axis += 1f;
            }

            if (Held(InputAction.SteerLeft))
            {
                axis -= 1f;
            }

            if (Held(InputAction.SteerRight))
            {
                axis += 1f;
            }

            return Math.Clamp(axis, -1f, 1f);
        }
    }
}
