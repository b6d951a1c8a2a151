using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// Lets a UI element be dragged: it works out where the finger would put it, snapped to a grid
/// and kept within bounds, and tells <see cref="onStateChanged"/>; the handler moves the element
/// (by <see cref="Position"/>, in anchored-position units), so that it may refuse or animate the
/// move. One element is dragged at a time; <see cref="CancelDrag"/> ends that drag early.
/// </summary>
public sealed class UIDraggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Rounding of the dragged position to a grid.</summary>
    public Snap snap = new();

    /// <summary>The box the dragged position is kept in.</summary>
    public Bound bound = new();

    /// <summary>Told when a drag starts, at every move, and when it ends.</summary>
    public Action<State> onStateChanged = static _ => { };

    /// <summary>From the finger to the element's anchored position, taken when the drag starts.</summary>
    public Vector2 offset;

    private RectTransform? rect;

    /// <summary>The element being dragged now, if any.</summary>
    public static UIDraggable? Current { get; private set; }

    private static bool cancelDrag;

    /// <summary>When true drags move nothing and report nothing.</summary>
    public bool IsFrozen { get; set; }

    /// <summary>Where the finger would put the element, in anchored-position units.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The pointer's movement at the last drag event, in screen pixels.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>True while this element is the one being dragged.</summary>
    public bool IsDragging => Current == this;

    /// <summary>Ends the drag in progress at its next move; does nothing when nothing is dragged.</summary>
    public static void CancelDrag()
    {
        if (Current != null)
        {
            cancelDrag = true;
        }
    }

    protected override void Awake() => rect = GetComponent<RectTransform>();

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
            cancelDrag = false;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Measured from where the finger went down, not where it crossed the drag threshold, so
        // that the element keeps the very point the finger took it by.
        if (rect != null)
        {
            offset = rect.anchoredPosition - UiAnchoring.AnchoredPositionAt(rect, eventData.PressPosition);
        }

        onStateChanged(State.StartDrag);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (cancelDrag)
        {
            EventSystem.EndDrag();
            OnEndDrag(eventData);
            return;
        }

        if (IsFrozen || rect == null)
        {
            return;
        }

        Current = this;
        var q = UiAnchoring.AnchoredPositionAt(rect, eventData.Position) + offset;
        if (snap.activated)
        {
            q = new Vector2(SnapTo(q.X, snap.threshold.X), SnapTo(q.Y, snap.threshold.Y));
        }

        if (bound.activated)
        {
            q = Vector2.Clamp(q, bound.min, bound.max);
        }

        Position = q;
        Delta = eventData.Delta;
        onStateChanged(State.Dragging);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        cancelDrag = false;
        Current = null;
        onStateChanged(State.EndDrag);
    }

    // A zero step leaves the axis as it is rather than dividing by nothing.
    private static float SnapTo(float value, float step) => step > 0f ? MathF.Round(value / step) * step : value;

    /// <summary>Where a drag is.</summary>
    public enum State
    {
        StartDrag = 0,
        Dragging = 1,
        EndDrag = 2,
    }

    /// <summary>Grid rounding of the dragged position.</summary>
    public sealed class Snap
    {
        public bool activated;

        /// <summary>The grid's step on each axis.</summary>
        public Vector2 threshold = Vector2.One;
    }

    /// <summary>The box the dragged position is kept in.</summary>
    public sealed class Bound
    {
        public bool activated;

        public Vector2 min;

        public Vector2 max;
    }
}
