using System.Numerics;

namespace Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is and what it pressed, dragged and hovers.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels (top-left origin, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since last frame in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost graphic under the pointer now, if any.</summary>
    public RaycastResult? PointerCurrentRaycast { get; internal set; }

    /// <summary>The topmost graphic under the pointer when the press began.</summary>
    public RaycastResult? PointerPressRaycast { get; internal set; }

    /// <summary>The object handling the current press (its down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving the current drag.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The deepest object the pointer hovers.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>True once the press moved past the drag threshold.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>True while letting go would still count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Number of clicks in a row on the same object.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Real time of the last click.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>True when a handler marked the event as dealt with.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as dealt with.</summary>
    public void Use() => Used = true;

    internal void Reuse() => Used = false;
}
