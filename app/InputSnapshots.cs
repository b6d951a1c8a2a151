/*
 * Turns the live input state into a snapshot of plain numbers and enum names, and back again. Take
 * builds a snapshot, Matches tells whether the state still equals one, and Apply presses into a
 * state what a snapshot lists. Matches and Apply index the pointer and stick arrays unchecked, and
 * Apply parses names with a call that throws, so a snapshot read from outside has to pass Problem
 * first.
 */
using System.Numerics;
using Engine;

namespace StackDash;

/// <summary>Between the engine's input state and a recording's snapshots.</summary>
internal static class InputSnapshots
{
    /// <summary>
    /// None stands for no key, so it is neither recorded nor counted, and Unknown refuses it as a
    /// name. Take and Matches must share this list, or their key counts would differ.
    /// </summary>
    private static readonly Engine.Key[] keys = [.. Enum.GetValues<Engine.Key>().Where(k => k != Engine.Key.None)];
    private static readonly MouseButton[] mouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] padButtons = Enum.GetValues<GamepadButton>();

    /// <summary>A snapshot of <paramref name="state"/> from <paramref name="frame"/> on.</summary>
    public static InputSnapshot Take(InputState state, int frame) => new()
    {
        Frame = frame,
        Pointer = [state.MousePosition.X, state.MousePosition.Y],
        Mouse = [.. mouseButtons.Where(state.IsHeld).Select(b => b.ToString())],
        Keys = [.. keys.Where(state.IsHeld).Select(k => k.ToString())],
        Pad = [.. padButtons.Where(state.IsHeld).Select(b => b.ToString())],
        PadConnected = state.GamepadConnected,
        Stick = [state.LeftStick.X, state.LeftStick.Y],
        Scroll = state.Scroll,
    };

    /// <summary>Whether <paramref name="state"/> holds exactly what <paramref name="snapshot"/> does; allocates nothing.</summary>
    public static bool Matches(InputSnapshot snapshot, InputState state)
    {
        // The comparison is exact, with no tolerance, so the smallest pointer or stick movement
        // counts as a change.
        if (snapshot.Pointer[0] != state.MousePosition.X || snapshot.Pointer[1] != state.MousePosition.Y
            || snapshot.Stick[0] != state.LeftStick.X || snapshot.Stick[1] != state.LeftStick.Y
            || snapshot.PadConnected != state.GamepadConnected || snapshot.Scroll != state.Scroll)
        {
            return false;
        }

        // Equal counts plus every named one held means equal sets, provided no name is repeated.
        // With two keys named and two others held, the counts agree and AllHeld returns false.
        return Count(mouseButtons, state) == snapshot.Mouse.Length && Count(padButtons, state) == snapshot.Pad.Length
            && Count(keys, state) == snapshot.Keys.Length && AllHeld(snapshot, state);
    }

    /// <summary>Makes <paramref name="state"/> hold what <paramref name="snapshot"/> does.</summary>
    public static void Apply(InputSnapshot snapshot, InputState state)
    {
        // The loops below only press, so a release shows up only as a missing name; without
        // clearing first, earlier keys and buttons would stay held.
        state.Clear();
        state.MousePosition = new Vector2(snapshot.Pointer[0], snapshot.Pointer[1]);
        foreach (var name in snapshot.Mouse)
        {
            state.Set(Enum.Parse<MouseButton>(name), true);
        }

        foreach (var name in snapshot.Keys)
        {
            state.Set(Enum.Parse<Engine.Key>(name), true);
        }

        foreach (var name in snapshot.Pad)
        {
            state.Set(Enum.Parse<GamepadButton>(name), true);
        }

        state.GamepadConnected = snapshot.PadConnected;
        state.LeftStick = new Vector2(snapshot.Stick[0], snapshot.Stick[1]);
        state.Scroll = snapshot.Scroll;
    }

    /// <summary>Why <paramref name="snapshot"/> cannot be played back, or null when it can.</summary>
    public static string? Problem(InputSnapshot snapshot)
    {
        // The length pattern also fails on null, which JSON can put in place of the default
        // arrays. This runs first because the next check indexes both arrays.
        if (snapshot.Pointer is not { Length: 2 } || snapshot.Stick is not { Length: 2 }
            || snapshot.Mouse is null || snapshot.Keys is null || snapshot.Pad is null)
        {
            return $"the snapshot of frame {snapshot.Frame} is incomplete";
        }

        if (!float.IsFinite(snapshot.Pointer[0]) || !float.IsFinite(snapshot.Pointer[1])
            || !float.IsFinite(snapshot.Stick[0]) || !float.IsFinite(snapshot.Stick[1]) || !float.IsFinite(snapshot.Scroll))
        {
            return $"the snapshot of frame {snapshot.Frame} holds a number that is not finite";
        }

        // Reports only the first problem, looking at mouse, keys and pad in that order.
        return Unknown<MouseButton>(snapshot.Mouse, snapshot.Frame, "mouse button")
            ?? Unknown<Engine.Key>(snapshot.Keys, snapshot.Frame, "key")
            ?? Unknown<GamepadButton>(snapshot.Pad, snapshot.Frame, "pad button");
    }

    /// <summary>
    /// Parsing alone is too lenient: it also takes numbers, surrounding spaces and comma-separated
    /// lists. Comparing with the parsed value's own name refuses these: "1" may parse to a defined
    /// member, but that member prints as its name, not "1".
    /// </summary>
    private static string? Unknown<T>(string[] names, int frame, string what)
        where T : struct, Enum
    {
        foreach (var name in names)
        {
            // Names only: a number would parse too, and would mean nothing to the next version.
            if (name is null || !Enum.TryParse<T>(name, ignoreCase: false, out var value) || !Enum.IsDefined(value)
                || name != value.ToString() || (value is Engine.Key key && key == Engine.Key.None))
            {
                return $"the snapshot of frame {frame} names an unknown {what} '{name}'";
            }
        }

        return null;
    }

    /// <summary>
    /// A plain loop over an array, since a LINQ count would allocate a delegate on each call from
    /// Matches.
    /// </summary>
    private static int Count(Engine.Key[] all, InputState state)
    {
        var count = 0;
        foreach (var key in all)
        {
            count += state.IsHeld(key) ? 1 : 0;
        }

        return count;
    }

    private static int Count(MouseButton[] all, InputState state)
    {
        var count = 0;
        foreach (var button in all)
        {
            count += state.IsHeld(button) ? 1 : 0;
        }

        return count;
    }

    private static int Count(GamepadButton[] all, InputState state)
    {
        var count = 0;
        foreach (var button in all)
        {
            count += state.IsHeld(button) ? 1 : 0;
        }

        return count;
    }

    // Counts agree already, so every named one held means the same set.
    private static bool AllHeld(InputSnapshot snapshot, InputState state)
    {
        // An unknown name makes the snapshot differ here, whereas in Apply it throws.
        foreach (var name in snapshot.Keys)
        {
            if (!Enum.TryParse<Engine.Key>(name, out var key) || !state.IsHeld(key))
            {
                return false;
            }
        }

        foreach (var name in snapshot.Mouse)
        {
            if (!Enum.TryParse<MouseButton>(name, out var button) || !state.IsHeld(button))
            {
                return false;
            }
        }

        foreach (var name in snapshot.Pad)
        {
            if (!Enum.TryParse<GamepadButton>(name, out var button) || !state.IsHeld(button))
            {
                return false;
            }
        }

        return true;
    }
}
