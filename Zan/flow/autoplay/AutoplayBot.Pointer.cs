using System.Numerics;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

public sealed partial class AutoplayBot
{
    /// <summary>Frames between two presses of the same screen, so a press the screen ignored (say, while it animates in) is tried again.</summary>
    private const int ClickInterval = 20;

    private Vector2 pointer = new(-1f, -1f);
    private bool clickHeld;
    private int nextClickFrame;

    /// <summary>Lifts the finger of last frame's press, which makes it a click; true while doing so.</summary>
    private bool FinishClick()
    {
        if (!clickHeld)
        {
            return false;
        }

        clickHeld = false;
        input.Release(Engine.Key.Escape);
        input.PointerUp(pointer.X, pointer.Y);
        return true;
    }

    /// <summary>Presses the button at its centre, when it is shown and takes presses; true when it pressed.</summary>
    private bool Press(Button? button)
    {
        if (button == null || button.IsDestroyed || !button.GameObject.ActiveInHierarchy || !button.IsInteractable())
        {
            return false;
        }

        var rect = button.GetComponent<RectTransform>();
        return rect != null && ClickAt(rect.ScreenRect.Center);
    }

    /// <summary>
    /// Presses the area where the pointer reaches it: its centre, or the first point of a grid
    /// over it that no other graphic covers.
    /// </summary>
    private bool Press(RectTransform? area)
    {
        if (area == null || area.IsDestroyed || !area.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        var rect = area.ScreenRect;
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // The centre first, then the rest from the middle out.
                var at = rect.PointAt(new Vector2(0.5f + (Spread(column) * 0.3f), 0.5f + (Spread(row) * 0.2f)));
                if (EventSystem.Raycast(at)?.GameObject == area.GameObject)
                {
                    return ClickAt(at);
                }
            }
        }

        return false;
    }

    private static int Spread(int i) => (i + 1) / 2 * (i % 2 == 0 ? -1 : 1);

    private bool ClickAt(Vector2 at)
    {
        if (frame < nextClickFrame || !EventSystem.InputEnabled)
        {
            return false;
        }

        nextClickFrame = frame + ClickInterval;
        pointer = at;
        clickHeld = true;
        input.PointerDown(at.X, at.Y);
        return true;
    }

    /// <summary>Presses the device's back key for a frame.</summary>
    private void PressBack()
    {
        if (frame < nextClickFrame)
        {
            return;
        }

        nextClickFrame = frame + ClickInterval;
        input.Press(Engine.Key.Escape);
        clickHeld = true;
    }

    /// <summary>Lets go of every key, button and the stick.</summary>
    private void ReleaseAll()
    {
        input.State.Clear();
        input.State.GamepadConnected = true;
        input.MoveTo(pointer.X, pointer.Y);
    }
}
