using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the buttons on screen, for every screen at once. The buttons
/// it moves between are those a pointer could press now: shown, interactable, and topmost at
/// their centre, so a popup's buttons are reachable and the ones it covers are not. Tab and
/// Shift+Tab step through them in reading order, the arrows and the d-pad move to the nearest one
/// that way, and Enter or the pad's A presses the focused one (the key is then used up, so nothing
/// else acts on it). The first navigation key only shows the focus; a mouse move or click hides it
/// again, so the pointer works as before. The focus is drawn as a frame around the button.
/// Runs once per frame, after the pointer's events and before any update.
/// </summary>
public static class FocusNavigator
{
    private static readonly List<Button> candidates = [];
    private static Button? focused;
    private static FocusFrame? frame;

    private static int arrowsClaimedFrame = int.MinValue;

    /// <summary>The focused button, or null.</summary>
    public static Button? Focused => focused;

    /// <summary>True while the focus is shown.</summary>
    public static bool Visible { get; private set; }

    /// <summary>
    /// Keeps the arrows and the d-pad from moving the focus in the next frame: called each frame
    /// by whatever steers with them (a runner's steering), so that Tab alone moves the focus there.
    /// </summary>
    public static void ClaimArrows() => arrowsClaimedFrame = Time.FrameCount;

    /// <summary>Runs the frame's focus keys; the host calls it after the pointer's events.</summary>
    internal static void Process()
    {
        if (Input.MouseDelta != Vector2.Zero || Input.GetMouseButtonDown(MouseButton.Left))
        {
            Hide();
        }

        if (focused != null && !Reachable(focused))
        {
            // Its screen closed or something covers it: the next key starts afresh.
            Hide();
        }

        // While a text field takes the keys, Enter, Tab and the arrows belong to its typing.
        if (!EventSystem.InputEnabled || InputField.Focused != null)
        {
            frame?.Follow(Visible ? focused : null);
            return;
        }

        var move = ReadMove(out var tab);
        if (move != Vector2.Zero || tab != 0)
        {
            Navigate(move, tab);
        }
        else if (Visible && focused != null && ConfirmPressed())
        {
            Press(focused);
        }

        frame?.Follow(Visible ? focused : null);
    }

    /// <summary>Forgets the focus; the host calls it when it starts.</summary>
    internal static void Reset()
    {
        candidates.Clear();
        focused = null;
        frame = null;
        Visible = false;
        arrowsClaimedFrame = int.MinValue;
    }

    private static void Hide()
    {
        Visible = false;
        focused = null;
        frame?.Follow(null);
    }

    private static Vector2 ReadMove(out int tab)
    {
        tab = 0;
        if (Input.GetKeyDown(Key.Tab))
        {
            tab = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? -1 : 1;
            Input.Consume(Key.Tab);
            return Vector2.Zero;
        }

        if (arrowsClaimedFrame >= Time.FrameCount - 1)
        {
            return Vector2.Zero;
        }

        // Screen directions: y grows downward.
        return Input.GetKeyDown(Key.Up) || Input.GetGamepadButtonDown(GamepadButton.DPadUp) ? new Vector2(0f, -1f)
            : Input.GetKeyDown(Key.Down) || Input.GetGamepadButtonDown(GamepadButton.DPadDown) ? new Vector2(0f, 1f)
            : Input.GetKeyDown(Key.Left) || Input.GetGamepadButtonDown(GamepadButton.DPadLeft) ? new Vector2(-1f, 0f)
            : Input.GetKeyDown(Key.Right) || Input.GetGamepadButtonDown(GamepadButton.DPadRight) ? new Vector2(1f, 0f)
            : Vector2.Zero;
    }

    private static bool ConfirmPressed()
    {
        if (Input.GetKeyDown(Key.Enter))
        {
            Input.Consume(Key.Enter);
            return true;
        }

        if (Input.GetGamepadButtonDown(GamepadButton.A))
        {
            Input.Consume(GamepadButton.A);
            return true;
        }

        return false;
    }

    private static void Press(Button button)
    {
        if (button.IsInteractable())
        {
            button.onClick.Invoke();
        }
    }

    private static void Navigate(Vector2 move, int tab)
    {
        Gather();
        if (candidates.Count == 0)
        {
            Hide();
            return;
        }

        if (!Visible || focused == null || !candidates.Contains(focused))
        {
            // The first key shows where the focus is before it moves it.
            focused = tab < 0 ? candidates[^1] : candidates[0];
        }
        else if (tab != 0)
        {
            var at = candidates.IndexOf(focused);
            focused = candidates[(at + tab + candidates.Count) % candidates.Count];
        }
        else
        {
            focused = Nearest(focused, move) ?? focused;
        }

        Visible = true;
        if (frame == null || frame.IsDestroyed)
        {
            frame = FocusFrame.Create();
        }

        candidates.Clear();
    }

    /// <summary>
    /// Fills <paramref name="into"/> with every button a pointer could press now (shown,
    /// interactable, topmost at its centre), in reading order: top to bottom, then left to right.
    /// </summary>
    /// <param name="into">Cleared, then filled.</param>
    public static void ReachableButtons(List<Button> into)
    {
        into.Clear();
        foreach (var canvas in Canvas.active)
        {
            if (canvas.IsDestroyed || !canvas.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var button in canvas.GameObject.GetComponentsInChildren<Button>())
            {
                if (!into.Contains(button) && Reachable(button))
                {
                    into.Add(button);
                }
            }
        }

        into.Sort(static (a, b) =>
        {
            var pa = Centre(a);
            var pb = Centre(b);
            return MathF.Abs(pa.Y - pb.Y) > 1f ? pa.Y.CompareTo(pb.Y) : pa.X.CompareTo(pb.X);
        });
    }

    private static void Gather() => ReachableButtons(candidates);

    private static Button? Nearest(Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in candidates)
        {
            if (button == from)
            {
                continue;
            }

            var offset = Centre(button) - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }

            // Straight ahead beats a little closer but off to the side.
            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }

        return best;
    }

    private static bool Reachable(Button button)
    {
        if (button.IsDestroyed || !button.GameObject.ActiveInHierarchy || !button.IsInteractable()
            || button.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var hit = EventSystem.Raycast(rect.ScreenRect.Center)?.Graphic.Transform;
        return hit != null && (hit == button.Transform || hit.IsChildOf(button.Transform));
    }

    private static Vector2 Centre(Button button) => button.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;
}
