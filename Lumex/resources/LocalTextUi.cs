using System.Numerics;
using Engine.UI;

namespace Lumex;

/// <summary>A <see cref="LocalText"/> shown by a UI text, with its rectangle fitted to the text.</summary>
public sealed class LocalTextUi : LocalText
{
    /// <summary>The text element; found on this object or below it on first use when not set.</summary>
    public Text? displayText;

    public override void DisplayText()
    {
        displayText ??= GetComponentInChildren<Text>(includeInactive: true);
        if (displayText == null)
        {
            return;
        }

        displayText.text = FormattedText();
        Enabled = true;
    }

    /// <summary>
    /// Sizes this object's rectangle to the text's preferred size, plus the text element's
    /// margins when it is stretched over this rectangle, keeping the anchors.
    /// </summary>
    public override void UpdateRectSize()
    {
        if (displayText == null || GetComponent<RectTransform>() is not { } own)
        {
            return;
        }

        var textRect = displayText.RectTransform;
        if (autoWidth)
        {
            var span = textRect.anchorMax.X - textRect.anchorMin.X;
            SetSize(own, 0, displayText.PreferredWidth + (own.Size.X - textRect.Size.X) * span);
        }

        if (autoHeight)
        {
            var span = textRect.anchorMax.Y - textRect.anchorMin.Y;
            SetSize(own, 1, displayText.PreferredHeight + (own.Size.Y - textRect.Size.Y) * span);
        }
    }

    private static void SetSize(RectTransform rect, int axis, float size)
    {
        // The anchors stay where they are, so only the part of the size beyond them changes.
        var change = size - (axis == 0 ? rect.Size.X : rect.Size.Y);
        rect.sizeDelta += axis == 0 ? new Vector2(change, 0f) : new Vector2(0f, change);
    }
}
