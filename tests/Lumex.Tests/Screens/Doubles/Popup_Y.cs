/*
 * Gives the manager tests a second popup type, distinct from Popup_X.
 */
namespace Lumex.Tests.Screens;

internal sealed class Popup_Y : GameState;
