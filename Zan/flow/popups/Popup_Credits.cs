using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// Who made the game and what it is built with, in a list that scrolls; opened from the settings
/// popup. The list does its own scrolling, so the popup only wires its way out.
/// </summary>
public sealed class Popup_Credits : GameState
{
    public Button? closeButton;

    /// <summary>The dim behind the card; a tap on it closes the popup too.</summary>
    public Button? backgroundButton;

    /// <summary>The scrolled list of names.</summary>
    public UiScrollView? list;

    protected override void Start()
    {
        closeButton?.onClick.AddListener(Back);
        backgroundButton?.onClick.AddListener(Back);
        UiShowHide.ShowAll(Transform);
    }
}
