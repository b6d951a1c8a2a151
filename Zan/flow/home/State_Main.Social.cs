using Engine;

namespace Zan;

public sealed partial class State_Main
{
    /// <summary>What the social-page reward pays, in gems.</summary>
    public const int SocialReward = 300;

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
        // Taken and saved before the page opens: the game may lose the focus to the browser for good.
        GameProfile.Insta = true;
        instaButton?.GameObject.SetActive(false);
        GameProfile.EarnGems(SocialReward, "StateMain", "Instagram");
        GameProfile.Save();
        openUrl(GameConfig.Socials.instagramUrlGlobal);
        UiGemsPresenter.Add(instaButton?.Transform, SocialReward);
        UpdateUpgrades();
    }
}
