using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into UI events. Once per frame, right after the input is sampled and before
/// any update, it finds the topmost graphic under the pointer (highest canvas sort order first,
/// then the last drawn) and sends down, up, click, enter, exit and drag events to the nearest
/// handler on that object or above it. The mouse's left button is the finger. A click is a
/// press and a release on the same object.
/// </summary>
public static partial class EventSystem
{
    private static readonly PointerEventData pointer = new();
    private static readonly List<GameObject> hovered = [];
    private static readonly List<Graphic> castGraphics = [];
    private static readonly List<GameObject> hoverNow = [];
    private static readonly List<GameObject> hoverBefore = [];

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>When false the pointer reaches no UI (screen transitions switch it off).</summary>
    public static bool InputEnabled { get; set; } = true;

    /// <summary>The topmost graphic under the pointer this frame, if any.</summary>
    public static RaycastResult? CurrentRaycast { get; private set; }

    /// <summary>The object of the topmost graphic under the pointer this frame, or null.</summary>
    public static GameObject? CurrentHit => CurrentRaycast?.GameObject;

    /// <summary>True when the pointer is over a graphic that catches it.</summary>
    public static bool IsPointerOverUi => CurrentRaycast != null;

    /// <summary>The state of the pointer as the handlers see it.</summary>
    public static PointerEventData Pointer => pointer;

    /// <summary>Every graphic under a screen point (pixels, top-left origin), topmost first.</summary>
    public static List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var hits = new List<RaycastResult>();
        RaycastAll(screenPoint, hits);
        return hits;
    }

    /// <summary>Appends every graphic under a screen point (pixels, top-left origin), topmost first, to <paramref name="hits"/>; allocates nothing once the lists are large enough.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> hits)
    {
        var graphics = CastBuffer();
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            if (graphics[i].IsHitBy(screenPoint))
            {
                hits.Add(new RaycastResult(graphics[i], screenPoint));
            }
        }

        graphics.Clear();
    }

    /// <summary>The topmost graphic under a screen point, or null.</summary>
    public static RaycastResult? Raycast(Vector2 screenPoint)
    {
        var graphics = CastBuffer();
        RaycastResult? hit = null;
        for (var i = graphics.Count - 1; i >= 0 && hit is null; i--)
        {
            if (graphics[i].IsHitBy(screenPoint))
            {
                hit = new RaycastResult(graphics[i], screenPoint);
            }
        }

        graphics.Clear();
        return hit;
    }

    // One list for every cast, refilled each time, so that casting allocates nothing; a cast
    // never starts another before it is done.
    private static List<Graphic> CastBuffer()
    {
        UiDrawList.GraphicsInDrawOrder(castGraphics);
        return castGraphics;
    }

    /// <summary>Runs the frame's pointer events; the host calls it after sampling the input.</summary>
    internal static void Process()
    {
        if (Canvas.active.Count == 0 && pointer.PointerPress == null && pointer.PointerDrag == null && hovered.Count == 0)
        {
            CurrentRaycast = null;
            return;
        }

        var position = Input.MousePosition;
        CurrentRaycast = InputEnabled ? Raycast(position) : null;
        pointer.Position = position;
        pointer.Delta = Input.MouseDelta;
        pointer.PointerCurrentRaycast = CurrentRaycast;

        var hit = CurrentRaycast?.GameObject;
        UpdateHover(hit);
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            Press(hit);
        }

        if (Input.GetMouseButton(MouseButton.Left))
        {
            TrackDrag();
        }

        if (Input.GetMouseButtonUp(MouseButton.Left))
        {
            Release(hit);
        }
    }

    /// <summary>
    /// Ends the drag in progress without a release: the dragged object gets no more drag events,
    /// and no end-drag when the button lifts. A widget that cancels its own drag calls it.
    /// </summary>
    public static void EndDrag()
    {
        pointer.Dragging = false;
        pointer.PointerDrag = null;
    }

    internal static void Reset()
    {
        Canvas.active.Clear();
        hovered.Clear();
        CurrentRaycast = null;
        InputEnabled = true;
        DragThreshold = 10f;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.PointerEnter = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
        pointer.ClickCount = 0;
    }
}
