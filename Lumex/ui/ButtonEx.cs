using Engine.UI;

namespace Lumex;

/// <summary>Helpers for the popups' buttons.</summary>
public static class ButtonEx
{
    /// <summary>
    /// Switches the button on or off and fades its object (through a canvas group, added when
    /// missing) to the alpha of its normal or disabled tint, so the whole button with its caption
    /// looks switched off, not only its background; a button hidden by its show/hide element keeps
    /// its hidden alpha. Returns the button.
    /// </summary>
    public static Button? SetInteractable(this Button? button, bool interactable)
    {
        if (button == null)
        {
            return null;
        }

        button.interactable = interactable;

        // A button its show/hide element has hidden stays hidden: switching it off (a screen
        // that disables every button as it leaves) must not fade it back in as a ghost.
        if (button.GetComponent<UiShowHide>() is { isShowing: false })
        {
            return button;
        }

        var group = button.GetComponent<CanvasGroup>() ?? button.GameObject.AddComponent<CanvasGroup>();
        group.alpha = interactable ? button.colors.normalColor.a : button.colors.disabledColor.a;
        return button;
    }

    /// <summary>Sets the first text on the button's object or below it. Returns the button.</summary>
    public static Button? SetText(this Button? button, string text)
    {
        if (button?.GetComponentInChildren<Text>() is { } label)
        {
            label.text = text;
        }

        return button;
    }
}
