using Engine;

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

        var offered = Zan.Profile.Level >= 2 && !Zan.Profile.Insta;
        instaButton.GameObject.SetActive(offered);
        if (offered)
        {
            instaButton.onClick.AddListener(TakeSocialReward);
        }
    }

    private void TakeSocialReward()
    {
        // Taken and saved before the page opens: the game may lose the focus to the browser for good.
        Zan.Profile.Insta = true;
        instaButton?.GameObject.SetActive(false);
        Zan.Profile.EarnGems(SocialReward, "StateMain", "Instagram");
        Zan.Profile.Save();
        openUrl(Zan.Config.Socials.instagramUrlGlobal);
        UiGemsPresenter.Add(instaButton?.Transform, SocialReward);
        UpdateUpgrades();
    }
}
