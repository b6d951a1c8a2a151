using Engine;
using Lumex;

namespace Zan;

public sealed partial class State_Main
{
    private void OnStartArea(UiPlayerControllerBase.State state)
    {
        // A fresh press only, and once: a finger still held from the level before must not start
        // the next one, and the area still hears the finger while the screen hides.
        if (state != UiPlayerControllerBase.State.Down || !startButton!.FreshPress || started || GameManager.CurrentPopup != null)
        {
            return;
        }

        started = true;
        CampaignLogic.StartGame();
    }
}
