using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// Starts the level the moment the home screen is up with its level built, as a press on its
/// start area would, for runs without a hand on the mouse (--autostart). Goes once it has.
/// </summary>
internal sealed class Autostart : Component
{
    protected override void Update()
    {
        if (GameManager.CurrentState is State_Main && Playground.player is { State: Player.StateMode.Ready } && GameManager.CurrentPopup == null)
        {
            CampaignLogic.StartGame();
            GameObject.Destroy(GameObject);
        }
    }
}
