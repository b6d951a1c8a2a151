using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// A viewport whose content rectangle scrolls up and down under a drag or the mouse wheel. The
/// content hangs from the viewport's top edge (top anchors and a top pivot) and its anchored y
/// runs from 0 (the top entry showing) to how much taller it is than the viewport. The viewport
/// needs a graphic that takes the pointer (a clear image will do) to receive drags; a press that
/// turns into a drag on a button inside the list scrolls instead of clicking it. A
/// <see cref="UIScrollOptimizer"/> on the content is told at once whenever the list moves.
/// </summary>
public sealed class UiScrollView : Base, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The rectangle that moves; this object's first child when left empty.</summary>
    public RectTransform? content;

    /// <summary>Canvas units one notch of the wheel scrolls.</summary>
    public float wheelStep = 120f;

    private UIScrollOptimizer? optimizer;

    /// <summary>How far the list is scrolled now: 0 at the top, <see cref="MaxOffset"/> at the bottom.</summary>
    public float Offset => content?.anchoredPosition.Y ?? 0f;

    /// <summary>The furthest the list scrolls: how much taller the content is than the viewport.</summary>
    public float MaxOffset => content != null && RectTransform is { } viewport ? MathF.Max(0f, content.Size.Y - viewport.Size.Y) : 0f;

    /// <summary>Moves the list to <paramref name="offset"/> canvas units from its top, kept within its ends.</summary>
    public void ScrollTo(float offset)
    {
        if (content == null)
        {
            return;
        }

        var y = Math.Clamp(offset, 0f, MaxOffset);
        if (y == content.anchoredPosition.Y)
        {
            return;
        }

        content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);

        // A fast fling would otherwise show entries past the viewport's edges until the
        // optimizer's next check.
        optimizer?.UpdateChildren();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (RectTransform is not { } viewport)
        {
            return;
        }

        // Measured in the viewport's own units, so a popup scaled by its show animation still
        // follows the finger exactly; the content moves up as the finger does.
        var now = viewport.ScreenToLocal(eventData.Position);
        var before = viewport.ScreenToLocal(eventData.Position - eventData.Delta);
        if (float.IsFinite(now.Y) && float.IsFinite(before.Y))
        {
            ScrollTo(Offset + (now.Y - before.Y));
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    protected override void Awake()
    {
        if (content == null && Transform.ChildCount > 0)
        {
            content = Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
        }

        optimizer = content?.GameObject.GetComponent<UIScrollOptimizer>();
    }

    protected override void Update()
    {
        var wheel = Input.MouseScroll;
        if (wheel != 0f && IsUnderPointer())
        {
            // A wheel turned away from the player shows the entries above.
            ScrollTo(Offset - (wheel * wheelStep));
        }
    }

    // Only when the list is what the pointer hovers, so a popup opened over it keeps the wheel.
    private bool IsUnderPointer()
    {
        for (var t = EventSystem.CurrentHit?.Transform; t != null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }

        return false;
    }
}
