using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// Starts the level the moment the home screen is up with its level built, as a press on its
/// start area would, for runs without a hand on the mouse (--autostart), once the loading screen
/// has gone and past a rate-us offer, which it declines. Goes once it has.
/// </summary>
internal sealed class Autostart : Component
{
    protected override void Update()
    {
        // A rate-us offer is declined, as a player in a hurry to play would.
        if (GameManager.CurrentPopup is Popup_Rateus rateUs)
        {
            rateUs.Back();
            return;
        }

        if (GameManager.CurrentState is State_Main && Playground.player is { State: Player.StateMode.Ready } && GameManager.CurrentPopup == null)
        {
            CampaignLogic.StartGame();
            GameObject.Destroy(GameObject);
        }
    }
}
