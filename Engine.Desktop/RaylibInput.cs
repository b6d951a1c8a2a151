using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Reads the mouse, keyboard and first gamepad from the window. raylib gathers events while
/// presenting the previous frame, so what is read here is the state at this frame's start.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    /// <summary>Stick travel below which a worn pad's drift is ignored.</summary>
    private const float StickDeadZone = 0.15f;

    public void Read(InputState state)
    {
        // A click pressed and let go between two frames counts as held for this frame, like a quick key tap.
        state.MousePosition = Raylib.GetMousePosition();
        state.Scroll = Raylib.GetMouseWheelMove();
        state.Set(MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left) || Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left));
        state.Set(MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right) || Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Right));
        state.Set(MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle) || Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Middle));
        foreach (var (key, raylibKey) in RaylibKeys.Keys)
        {
            state.Set(key, Raylib.IsKeyDown(raylibKey) || Raylib.IsKeyPressed(raylibKey));
        }

        // A key pressed and let go between two frames is up again by now and raylib shows it
        // only in its queue of pressed keys; it counts as held for this one frame, or a quick tap
        // on the tap or start key would be lost.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (RaylibKeys.ByRaylib.TryGetValue((KeyboardKey)pressed, out var key))
            {
                state.Set(key, true);
            }
        }

        // Typed characters come from their own queue, already mapped by the keyboard layout; most
        // frames have none, and those allocate nothing.
        state.TypedText = string.Empty;
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 32 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF))
            {
                state.TypedText += char.ConvertFromUtf32(c);
            }
        }

        var pad = Raylib.IsGamepadAvailable(0);
        state.GamepadConnected = pad;
        foreach (var (button, raylibButton) in RaylibKeys.PadButtons)
        {
            state.Set(button, pad && (Raylib.IsGamepadButtonDown(0, raylibButton) || Raylib.IsGamepadButtonPressed(0, raylibButton)));
        }

        // raylib's stick y grows downwards; the engine's grows up.
        var stick = pad
            ? new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        state.LeftStick = stick.Length() < StickDeadZone ? Vector2.Zero : stick;
    }
}
