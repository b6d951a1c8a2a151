using Lumex;

namespace Zan;

/// <summary>
/// STAND-IN for the settings popup, so the home screen's settings button can open it by class.
/// It has no template yet, so opening it only logs that the template is missing; replace it
/// with the real popup.
/// </summary>
public sealed class Popup_Settings : GameState;
