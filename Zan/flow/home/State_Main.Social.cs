using Engine;
using Lumex;

namespace Zan;

public sealed partial class State_Main
{
    /// <summary>What the social-page reward pays, in gems.</summary>
    public const int SocialReward = 300;

    /// <summary>What the player is told when the social page cannot be opened; the offer stays for another try.</summary>
    public const string SocialPageFailedText = "The page could not be opened. Your reward waits for you: try again later.";

    /// <summary>Opens a web address in the player's browser; tests swap it to see the address without a browser.</summary>
    internal static Func<string, bool> openUrl = Application.OpenUrl;

    /// <summary>
    /// The social-page reward waits for the second level, so a new player first meets the game,
    /// and is offered until it is taken once.
    /// </summary>
    private void SetUpSocialReward()
    {
        if (instaButton == null)
        {
            return;
        }

        var offered = GameProfile.Level >= 2 && !GameProfile.Insta;
        instaButton.GameObject.SetActive(offered);
        if (offered)
        {
            instaButton.onClick.AddListener(TakeSocialReward);
        }
    }

    private void TakeSocialReward()
    {
        // The reward is for the visit: nothing is paid when the page did not open.
        if (!openUrl(GameConfig.Socials.instagramUrlGlobal))
        {
            Log.Warning("[StateMain] the social page could not be opened; its reward is not paid");
            GameManager.OpenPopup<Popup_Confirm>()?.Setup(SocialPageFailedText, displayOkButton: true, displayCancelButton: false, callback: null);
            return;
        }

        // Taken and saved at once: the game may lose the focus to the browser for good.
        GameProfile.Insta = true;
        instaButton?.GameObject.SetActive(false);
        GameProfile.EarnGems(SocialReward, "StateMain", "Instagram");
        GameProfile.Save();
        UiGemsPresenter.Add(instaButton?.Transform, SocialReward);
        UpdateUpgrades();
    }
}
