using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The frame drawn around the focused button: four bars just outside its edges, on the button
/// itself so that it moves, scales and fades with it. It lets the pointer through.
/// </summary>
public sealed class FocusFrame : Component
{
    /// <summary>The bars' colour: a warm yellow that reads on the game's light and dark buttons.</summary>
    public static readonly Color FrameColor = new(1f, 0.86f, 0.2f, 1f);

    /// <summary>How thick the bars are, in the button's local units.</summary>
    public const float Thickness = 8f;

    /// <summary>The gap between the button's edge and the bars.</summary>
    public const float Gap = 6f;

    /// <summary>A hidden frame, not yet on any button.</summary>
    internal static FocusFrame Create()
    {
        var go = new GameObject("FocusFrame");
        go.AddComponent<RectTransform>();
        var frame = go.AddComponent<FocusFrame>();
        const float outside = Gap + Thickness;
        Bar(go, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-outside, Gap), new Vector2(outside, outside));
        Bar(go, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-outside, -outside), new Vector2(outside, -Gap));
        Bar(go, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-outside, -Gap), new Vector2(-Gap, Gap));
        Bar(go, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(Gap, -Gap), new Vector2(outside, Gap));
        go.SetActive(false);
        return frame;
    }

    /// <summary>Puts the frame around <paramref name="button"/>, drawn over it and its children; null hides it.</summary>
    internal void Follow(Button? button)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (button == null || button.IsDestroyed)
        {
            if (GameObject.ActiveSelf)
            {
                GameObject.SetActive(false);
            }

            return;
        }

        if (Transform.Parent != button.Transform)
        {
            Transform.SetParent(button.Transform, worldPositionStays: false);
            GetComponent<RectTransform>()!.Stretch();
        }

        Transform.SetAsLastSibling();
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
        }
    }

    private static void Bar(GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var go = new GameObject("Bar", parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        var image = go.AddComponent<Image>();
        image.color = FrameColor;
        image.raycastTarget = false;
    }
}
