namespace Engine.UI;

public static partial class EventSystem
{
    private static void Press(GameObject? hit)
    {
        pointer.PressPosition = pointer.Position;
        pointer.PointerPressRaycast = CurrentRaycast;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;

        var downHandler = Execute<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
        var clickHandler = HandlerOf<IPointerClickHandler>(hit);
        var pressed = downHandler ?? clickHandler;
        if (pressed != null && pressed == pointer.PointerPress && Time.UnscaledTime - pointer.ClickTime < 0.3f)
        {
            pointer.ClickCount++;
        }
        else
        {
            pointer.ClickCount = 1;
        }

        pointer.PointerPress = pressed;
        pointer.PointerDrag = HandlerOf<IDragHandler>(hit);
    }

    private static void TrackDrag()
    {
        var drag = pointer.PointerDrag;
        if (drag == null || drag.IsDestroyed)
        {
            return;
        }

        if (!pointer.Dragging && (pointer.Position - pointer.PressPosition).Length() >= DragThreshold)
        {
            ExecuteOn<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            pointer.Dragging = true;

            // Dragging something other than what was pressed cancels the press, the way a
            // swipe that starts on a button must not click it.
            if (pointer.PointerPress != null && pointer.PointerPress != drag)
            {
                ExecuteOn<IPointerUpHandler>(pointer.PointerPress, static (h, e) => h.OnPointerUp(e));
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }

        if (pointer.Dragging && pointer.Delta != System.Numerics.Vector2.Zero)
        {
            ExecuteOn<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
        }
    }

    private static void Release(GameObject? hit)
    {
        var pressed = pointer.PointerPress;
        if (pressed != null)
        {
            ExecuteOn<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
            if (pointer.EligibleForClick && pressed == HandlerOf<IPointerClickHandler>(hit))
            {
                pointer.ClickTime = Time.UnscaledTime;
                ExecuteOn<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e));
            }
        }

        if (pointer.Dragging && pointer.PointerDrag != null)
        {
            ExecuteOn<IEndDragHandler>(pointer.PointerDrag, static (h, e) => h.OnEndDrag(e));
        }

        pointer.EligibleForClick = false;
        pointer.Dragging = false;
        pointer.PointerDrag = null;
        pointer.PointerPress = null;
    }

    /// <summary>Sends exits to the objects the pointer left and enters to the ones it reached, ancestors included.</summary>
    private static void UpdateHover(GameObject? hit)
    {
        // Both lists are kept from frame to frame: hovering is worked out every frame.
        var now = hoverNow;
        now.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            now.Add(t.GameObject);
        }

        // A copy, since an exit handler may change what is hovered.
        hoverBefore.Clear();
        hoverBefore.AddRange(hovered);
        foreach (var old in hoverBefore)
        {
            if (!now.Contains(old) && !old.IsDestroyed)
            {
                ExecuteOn<IPointerExitHandler>(old, static (h, e) => h.OnPointerExit(e));
            }
        }

        pointer.PointerEnter = hit;
        for (var i = now.Count - 1; i >= 0; i--)
        {
            if (!hovered.Contains(now[i]))
            {
                ExecuteOn<IPointerEnterHandler>(now[i], static (h, e) => h.OnPointerEnter(e));
            }
        }

        hovered.Clear();
        hovered.AddRange(now);
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with a live handler of type <typeparamref name="T"/>.</summary>
    private static GameObject? HandlerOf<T>(GameObject? start)
        where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Sends an event to the nearest handler at or above <paramref name="start"/>; returns who took it.</summary>
    private static GameObject? Execute<T>(GameObject? start, Action<T, PointerEventData> send)
        where T : class, IEventSystemHandler
    {
        var target = HandlerOf<T>(start);
        if (target != null)
        {
            ExecuteOn(target, send);
        }

        return target;
    }

    private static void ExecuteOn<T>(GameObject target, Action<T, PointerEventData> send)
        where T : class, IEventSystemHandler
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                pointer.Reuse();
                Safe.Call(c, () => send(handler, pointer));
            }
        }
    }
}
