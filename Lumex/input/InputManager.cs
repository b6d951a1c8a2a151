namespace Lumex;

/// <summary>
/// The shared state of the on-screen gamepad: eight buttons, two sticks and a steering wheel,
/// written by the widgets that draw them and read by whatever steers. Static like the other
/// input tables (<see cref="InputActions"/>): there is one screen and one player, and the widgets
/// and their readers never hold a reference to each other. Everything runs on the main thread.
/// </summary>
public static partial class InputManager
{
    /// <summary>The steering wheel.</summary>
    public static SteeringWheel Steering { get; } = new();

    /// <summary>The stick under the left thumb.</summary>
    public static Joystick JoystickLeft { get; } = new();

    /// <summary>The stick under the right thumb.</summary>
    public static Joystick JoystickRight { get; } = new();

    public static Button Jump { get; } = new();

    public static Button Fire { get; } = new();

    public static Button Accelerate { get; } = new();

    public static Button Boost { get; } = new();

    public static Button Break { get; } = new();

    public static Button Left { get; } = new();

    public static Button Right { get; } = new();

    public static Button Horn { get; } = new();

    /// <summary>The button a <see cref="InputScreenButton.Type"/> stands for.</summary>
    public static Button ButtonOf(InputScreenButton.Type type) => type switch
    {
        InputScreenButton.Type.Jump => Jump,
        InputScreenButton.Type.Fire => Fire,
        InputScreenButton.Type.Accelerate => Accelerate,
        InputScreenButton.Type.Boost => Boost,
        InputScreenButton.Type.Break => Break,
        InputScreenButton.Type.Left => Left,
        InputScreenButton.Type.Right => Right,
        InputScreenButton.Type.Horn => Horn,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such button"),
    };

    /// <summary>
    /// Lets go of everything at once, the way a fresh run starts: for a host that starts over, and
    /// for tests.
    /// </summary>
    public static void Reset()
    {
        Steering.Clear();
        JoystickLeft.Clear();
        JoystickRight.Clear();
        foreach (var button in (ReadOnlySpan<Button>)[Jump, Fire, Accelerate, Boost, Break, Left, Right, Horn])
        {
            button.Clear();
        }
    }
}
