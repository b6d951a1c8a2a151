using System.Numerics;

namespace Engine;

/// <summary>
/// An input source driven by code: tests and autoplay bots set the pointer and keys between frames
/// and the game reads them at the next frame start as if a player had done it.
/// </summary>
public sealed class VirtualInput : IInputSource
{
    /// <summary>What will be read at the next frame start.</summary>
    public InputState State { get; } = new();

    /// <summary>Moves the pointer (window pixels, top-left origin, y down).</summary>
    public VirtualInput MoveTo(float x, float y)
    {
        State.MousePosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Moves the pointer and presses the finger (the left button).</summary>
    public VirtualInput PointerDown(float x, float y)
    {
        MoveTo(x, y);
        State.Set(MouseButton.Left, true);
        return this;
    }

    /// <summary>Moves the pointer and lifts the finger.</summary>
    public VirtualInput PointerUp(float x, float y)
    {
        MoveTo(x, y);
        State.Set(MouseButton.Left, false);
        return this;
    }

    /// <summary>Holds a key.</summary>
    public VirtualInput Press(Key key)
    {
        State.Set(key, true);
        return this;
    }

    /// <summary>Lets go of a key.</summary>
    public VirtualInput Release(Key key)
    {
        State.Set(key, false);
        return this;
    }

    /// <summary>Holds a gamepad button (and plugs the pad in).</summary>
    public VirtualInput Press(GamepadButton button)
    {
        State.GamepadConnected = true;
        State.Set(button, true);
        return this;
    }

    /// <summary>Lets go of a gamepad button.</summary>
    public VirtualInput Release(GamepadButton button)
    {
        State.Set(button, false);
        return this;
    }

    /// <summary>Pushes the left stick (each axis clamped to -1..1, +x right, +y up) and plugs the pad in.</summary>
    public VirtualInput Stick(float x, float y)
    {
        State.GamepadConnected = true;
        State.LeftStick = new Vector2(x, y);
        return this;
    }

    /// <summary>Scrolls the wheel once, read at the next frame only.</summary>
    public VirtualInput ScrollBy(float amount)
    {
        State.Scroll += amount;
        return this;
    }

    /// <summary>Types <paramref name="text"/>, read at the next frame only, as a keyboard would deliver its characters.</summary>
    public VirtualInput Type(string text)
    {
        State.TypedText += text;
        return this;
    }

    /// <inheritdoc />
    public void Read(InputState state)
    {
        state.CopyFrom(State);

        // The wheel and typing report what happened, not a held state: they are read once.
        State.Scroll = 0f;
        State.TypedText = string.Empty;
    }
}
