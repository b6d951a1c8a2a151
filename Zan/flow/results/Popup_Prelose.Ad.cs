using Engine;
using Lumex;

namespace Zan;

public sealed partial class Popup_Prelose
{
    // The countdown waits while the ad shows; one ad at a time, and none once the popup has closed.
    private void WatchAd()
    {
        if (closed || AdRunning || Revived)
        {
            return;
        }

        AdRunning = true;
        Enabled = false;
        adButton.SetInteractable(false);
        RewardedAds.ShowRewarded(GameConfig.TintaraAdPlaces.prelose, OnAdAnswered);
    }

    // An answer after the popup closed (the back key during the ad) or a second answer is ignored,
    // so a runner already lost is never revived and a revival never happens twice.
    private void OnAdAnswered(bool rewarded)
    {
        if (closed || !AdRunning)
        {
            return;
        }

        AdRunning = false;
        if (!rewarded)
        {
            Enabled = true;
            adButton.SetInteractable(true);
            return;
        }

        Revived = true;
        Time.TimeScale = 1f;
        timer = float.MaxValue;
        Playground.player?.Revived();
        readyContent?.SetActive(true);
        if (offerContent != null)
        {
            UiShowHide.HideAll(offerContent.Transform);
        }

        if (readyContent != null)
        {
            UiShowHide.ShowAll(readyContent.Transform);
        }
    }
}
