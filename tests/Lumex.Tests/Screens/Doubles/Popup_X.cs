/*
 * Gives the manager tests a popup with no behaviour of its own.
 */
namespace Lumex.Tests.Screens;

internal sealed class Popup_X : GameState;
