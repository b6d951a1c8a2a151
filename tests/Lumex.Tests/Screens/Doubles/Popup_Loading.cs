namespace Lumex.Tests.Screens;

/// <summary>Like the game's loading popup: the back key is ignored while it is on top.</summary>
internal sealed class Popup_Loading : GameState
{
    public override void Back()
    {
    }
}
