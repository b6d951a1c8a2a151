using System.Numerics;

namespace Engine;

/// <summary>
/// The player's input, sampled once at the start of each frame so every update of a frame sees the
/// same values. Pointer positions are window pixels with (0, 0) at the top-left and y going down.
/// "Down" means it went down this frame, "Up" that it was let go this frame.
/// </summary>
public static class Input
{
    private static readonly Key[] allKeys = Enum.GetValues<Key>();
    private static readonly InputState current = new();
    private static readonly InputState previous = new();
    private static readonly HashSet<Key> consumedKeys = [];
    private static readonly HashSet<GamepadButton> consumedButtons = [];
    private static IInputSource source = new VirtualInput();
    private static bool sampledOnce;

    /// <summary>Where the input comes from; the host starts each run with a fresh <see cref="VirtualInput"/>.</summary>
    public static IInputSource Source
    {
        get => source;
        set => source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Pointer position in window pixels (top-left origin, y down).</summary>
    public static Vector2 MousePosition => current.MousePosition;

    /// <summary>Pointer movement since last frame in pixels (y down).</summary>
    public static Vector2 MouseDelta => current.MousePosition - previous.MousePosition;

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public static float MouseScroll => current.Scroll;

    /// <summary>The characters typed this frame, in order (letters as the layout and shift made them); empty most frames.</summary>
    public static string TypedText => current.TypedText;

    /// <summary>True when the device's back key went down this frame: Escape, or the gamepad's B (east) button.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape) || GetGamepadButtonDown(GamepadButton.B);

    /// <summary>True when any key went down this frame.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            foreach (var key in allKeys)
            {
                if (GetKeyDown(key))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>True while a gamepad is plugged in.</summary>
    public static bool GamepadConnected => current.GamepadConnected;

    /// <summary>The gamepad's left stick, each axis in -1..1, +x right and +y up.</summary>
    public static Vector2 GamepadLeftStick => current.LeftStick;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => current.IsHeld(key) && !consumedKeys.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => current.IsHeld(key) && !previous.IsHeld(key) && !consumedKeys.Contains(key);

    /// <summary>True in the frame the key was let go.</summary>
    public static bool GetKeyUp(Key key) => !current.IsHeld(key) && previous.IsHeld(key) && !consumedKeys.Contains(key);

    /// <summary>True while the mouse button is held.</summary>
    public static bool GetMouseButton(MouseButton button) => current.IsHeld(button);

    /// <summary>True in the frame the mouse button went down.</summary>
    public static bool GetMouseButtonDown(MouseButton button) => current.IsHeld(button) && !previous.IsHeld(button);

    /// <summary>True in the frame the mouse button was let go.</summary>
    public static bool GetMouseButtonUp(MouseButton button) => !current.IsHeld(button) && previous.IsHeld(button);

    /// <summary>True while the gamepad button is held.</summary>
    public static bool GetGamepadButton(GamepadButton button) => current.IsHeld(button) && !consumedButtons.Contains(button);

    /// <summary>True in the frame the gamepad button went down.</summary>
    public static bool GetGamepadButtonDown(GamepadButton button) => current.IsHeld(button) && !previous.IsHeld(button) && !consumedButtons.Contains(button);

    /// <summary>
    /// Hides a held key from every later reader until it is let go, so that one press does one
    /// thing: the UI's focus takes the key that pressed a button, and no game action sees it.
    /// </summary>
    /// <param name="key">The key that was used up.</param>
    public static void Consume(Key key)
    {
        if (current.IsHeld(key))
        {
            consumedKeys.Add(key);
        }
    }

    /// <summary>Hides a held gamepad button from every later reader until it is let go.</summary>
    /// <param name="button">The button that was used up.</param>
    public static void Consume(GamepadButton button)
    {
        if (current.IsHeld(button))
        {
            consumedButtons.Add(button);
        }
    }

    /// <summary>Samples the source; the host calls it at the start of each frame, before any update.</summary>
    internal static void BeginFrame()
    {
        previous.CopyFrom(current);
        current.Scroll = 0f;
        current.TypedText = string.Empty;
        source.Read(current);
        consumedKeys.RemoveWhere(static k => !current.IsHeld(k));
        consumedButtons.RemoveWhere(static b => !current.IsHeld(b));
        if (!sampledOnce)
        {
            // The first sample has no earlier position, so the pointer has not moved yet.
            previous.MousePosition = current.MousePosition;
            sampledOnce = true;
        }
    }

    /// <summary>Forgets everything; the host calls it when it starts.</summary>
    internal static void Reset()
    {
        current.Clear();
        previous.Clear();
        current.MousePosition = Vector2.Zero;
        previous.MousePosition = Vector2.Zero;
        source = new VirtualInput();
        consumedKeys.Clear();
        consumedButtons.Clear();
        sampledOnce = false;
    }
}
