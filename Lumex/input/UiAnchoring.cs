using System.Numerics;
using Engine.UI;

namespace Lumex;

/// <summary>Where a UI element has to sit to be under a screen point, in the units its template places it in.</summary>
internal static class UiAnchoring
{
    /// <summary>
    /// The anchored position that puts <paramref name="element"/>'s pivot on
    /// <paramref name="screenPoint"/>; its current one when it has no UI parent to measure in.
    /// </summary>
    public static Vector2 AnchoredPositionAt(RectTransform element, Vector2 screenPoint)
    {
        if (ParentRect(element) is not { } parent)
        {
            return element.anchoredPosition;
        }

        return parent.ScreenToLocal(screenPoint) - AnchorReference(element, parent);
    }

    private static RectTransform? ParentRect(RectTransform element) =>
        element.Transform.Parent?.GameObject.GetComponent<RectTransform>();

    // An anchored position is measured from the point between the anchors that the pivot picks.
    private static Vector2 AnchorReference(RectTransform element, RectTransform parent) =>
        parent.LocalRect.PointAt(Vector2.Lerp(element.anchorMin, element.anchorMax, element.pivot));
}
