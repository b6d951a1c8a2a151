using System.Numerics;

namespace Engine;

/// <summary>
/// What is held at one moment: pointer position and buttons, scroll, keys, and the first gamepad.
/// Pointer positions are in window pixels with (0, 0) at the top-left corner and y going down,
/// the way windows report them.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Max(b => (int)b) + 1;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] mouseButtons = new bool[3];
    private readonly bool[] padButtons = new bool[PadButtonCount];

    /// <summary>Pointer position in window pixels, top-left origin, y down.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement since the last read; positive scrolls up (away from the player).</summary>
    public float Scroll { get; set; }

    /// <summary>True while a gamepad is plugged in.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Characters typed since the last read, in order, as the keyboard layout made them; read once, like the wheel.</summary>
    public string TypedText { get; set; } = string.Empty;

    /// <summary>Left stick, each axis in -1..1, +x right and +y up.</summary>
    public Vector2 LeftStick
    {
        get;
        set => field = new Vector2(Math.Clamp(value.X, -1f, 1f), Math.Clamp(value.Y, -1f, 1f));
    }

    /// <summary>Whether a key is held.</summary>
    public bool IsHeld(Key key) => key != Key.None && keys[(int)key];

    /// <summary>Whether a mouse button is held.</summary>
    public bool IsHeld(MouseButton button) => mouseButtons[(int)button];

    /// <summary>Whether a gamepad button is held.</summary>
    public bool IsHeld(GamepadButton button) => padButtons[(int)button];

    /// <summary>Holds or releases a key.</summary>
    public void Set(Key key, bool held)
    {
        if (key != Key.None)
        {
            keys[(int)key] = held;
        }
    }

    /// <summary>Holds or releases a mouse button.</summary>
    public void Set(MouseButton button, bool held) => mouseButtons[(int)button] = held;

    /// <summary>Holds or releases a gamepad button.</summary>
    public void Set(GamepadButton button, bool held) => padButtons[(int)button] = held;

    /// <summary>Releases everything and centres the stick; the pointer stays where it is.</summary>
    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        Array.Clear(padButtons);
        Scroll = 0f;
        TypedText = string.Empty;
        LeftStick = Vector2.Zero;
        GamepadConnected = false;
    }

    /// <summary>Makes this a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(InputState other)
    {
        other.keys.CopyTo(keys, 0);
        other.mouseButtons.CopyTo(mouseButtons, 0);
        other.padButtons.CopyTo(padButtons, 0);
        MousePosition = other.MousePosition;
        Scroll = other.Scroll;
        TypedText = other.TypedText;
        LeftStick = other.LeftStick;
        GamepadConnected = other.GamepadConnected;
    }
}
