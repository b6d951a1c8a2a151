/*
 * Follows the social page button on the home screen from offer to payment. Each test sets the
 * profile first and then calls OpenHome, since the screen decides on the button when it opens. The
 * click goes through State_Main.openUrl, whose answer decides between the reward and a notice.
 */
using Lumex;

namespace Zan.Tests.Home;

/// <summary>The one-time reward for visiting the social page, offered from the second level on.</summary>
public sealed class SocialRewardTests : HomeTestBase
{
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(7, false, true)]
    [InlineData(7, true, false)]
    public void The_reward_is_offered_from_level_2_until_it_is_taken(int level, bool taken, bool offered)
    {
        GameProfile.Level = level;
        GameProfile.Insta = taken;

        var home = OpenHome();

        Assert.Equal(offered, home.instaButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Starts with no gems, so the shoot-power button can only offer an ad; the 300 gems must turn
    /// it to a normal purchase without the screen being reopened.
    /// </summary>
    [Fact]
    public void Taking_it_opens_the_page_pays_300_gems_once_flies_them_into_the_counter_and_the_upgrades_see_them()
    {
        GameProfile.Level = 2;
        var home = OpenHome();
        var shoot = home.upgradeButtons.Single(b => b.type == UpgradableItem.UpgradeType.ShootPower);
        Assert.Equal(UpgradableItem.Mode.Ad, shoot.CurrentMode);

        home.instaButton!.onClick.Invoke();

        Assert.Equal([GameConfig.Socials.instagramUrlGlobal], Opened);
        Assert.Equal(300, GameProfile.Gems);
        Assert.True(GameProfile.Insta);
        Assert.False(home.instaButton.GameObject.ActiveSelf);
        Assert.Equal(["EarnReource StateMain_Instagram gems 300"], CurrencyEvents);
        Assert.Equal(UpgradableItem.Mode.Normal, shoot.CurrentMode);

        // The gems fly from the button into the counter, which counts up to the new balance.
        var counter = Assert.Single(UiGemsPresenter.All);
        Host.RunFrames(1);
        Assert.True(counter.IsAnimating);
        // The profile holds 300 already, but no gem has landed yet, so the counter still shows the
        // old balance.
        Assert.Equal("0", counter.text!.text);
        Host.RunFrames(120);
        Assert.False(counter.IsAnimating);
        Assert.Equal("300", counter.text.text);

        // A newly opened home screen has to take the answer from the saved flag, not from the
        // button hidden before.
        GameManager.OpenState<State_Main>(resetStack: true);
        Host.RunFrames(2);
        var next = Assert.IsType<State_Main>(GameManager.CurrentState);

        Assert.False(next.instaButton!.GameObject.ActiveSelf);
        Assert.Single(Opened);
        Assert.Equal(300, GameProfile.Gems);
    }

    [Fact]
    public void A_page_that_cannot_be_opened_pays_nothing_says_so_and_keeps_the_offer()
    {
        GameProfile.Level = 2;
        var home = OpenHome();
        // Replaced after the screen has opened, which works because the function is looked up at
        // the click. False means that the page did not open.
        State_Main.openUrl = _ => false;

        home.instaButton!.onClick.Invoke();
        Host.RunFrames(2);

        Assert.Equal(0, GameProfile.Gems);
        Assert.False(GameProfile.Insta);
        Assert.True(home.instaButton.GameObject.ActiveSelf);
        Assert.Empty(CurrencyEvents);
        var box = Assert.IsType<Popup_Confirm>(GameManager.CurrentPopup);
        Assert.Equal(State_Main.SocialPageFailedText, box.descLabel!.text);
    }
}
