/*
 * Gives the manager tests a plain state to open by type.
 */
namespace Lumex.Tests.Screens;

internal sealed class State_A : GameState;
