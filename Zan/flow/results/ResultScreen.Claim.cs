using Engine;
using Lumex;

namespace Zan;

public abstract partial class ResultScreen
{
    // One ad at a time and one multiplication per level: a second tap while the ad runs, a second
    // answer from the network, or an answer that comes after the player has gone on changes nothing.
    private void StartClaim()
    {
        if (Leaving || Claim != ClaimState.Offered)
        {
            return;
        }

        Claim = ClaimState.Running;
        adButton.SetInteractable(false);
        RewardedAds.ShowRewarded(ClaimPlace, OnClaimAnswered);
    }

    private void OnClaimAnswered(bool rewarded)
    {
        if (Leaving || Claim != ClaimState.Running)
        {
            return;
        }

        if (!rewarded)
        {
            // No ad, or closed before its end: the offer stands as it was.
            Claim = ClaimState.Offered;
            adButton.SetInteractable(true);
            return;
        }

        // The reward itself was paid when the level ended: the claim pays what the multiplication
        // adds, and saves at once, so the ad's gems survive a quit on this screen.
        Claim = ClaimState.Claimed;
        var paid = PlayInfo.reward.gems;
        PlayInfo.reward.gems = Saturating.Multiply(paid, ClaimPlace.reward);
        Pay(Saturating.Add(PlayInfo.reward.gems, -paid));
        GameProfile.Save();
        HoldBackReward();
        adButton?.GameObject.SetActive(false);
        HideAnimated(noButton?.GameObject);
        if (nextButton != null)
        {
            nextButton.GameObject.SetActive(true);
            UiShowHide.ShowAll(nextButton.Transform);
        }
    }

    private static void HideAnimated(GameObject? element)
    {
        if (element != null && UiShowHide.HideAll(element.Transform) <= 0f)
        {
            element.SetActive(false);
        }
    }
}
