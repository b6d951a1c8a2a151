/*
 * Taps the home screen's upgrade buttons and checks the profile, the stored data, the labels, the
 * currency events and the ads asked for. A button is in Normal mode when the gems cover its price,
 * in Ad mode when they don't and its free upgrade is still unused, and in Deactivate mode after
 * that. The constructor connects the fake ad provider and fixes the levels, so tests change gems,
 * levels or prices before they open the screen.
 */
using Infrastructure;
using Lumex;
using Type = Zan.UpgradableItem.UpgradeType;

namespace Zan.Tests.Home;

/// <summary>Buying upgrades with gems, and the one free upgrade per button and visit for a rewarded ad.</summary>
public sealed class UpgradeButtonTests : HomeTestBase
{
    /// <summary>
    /// Answers the ad requests and lists them in Shows; a test picks the answer through Outcome,
    /// and without a choice the reward is given.
    /// </summary>
    private readonly FakeAdProvider network = new();

    public UpgradeButtonTests()
    {
        GameProfile.Level = 10;
        Ad.Initialize(network);
        GameProfile.ShootPowerLevel = 1;
        GameProfile.ScoreBonusLevel = 5;
        GameProfile.SpeedLevel = 1;
    }

    /// <summary>
    /// Speed is priced at 950 to lie between the balances before and after the purchase: 1000 gems
    /// cover it, the 900 left do not, so its button must change although it was not tapped.
    /// </summary>
    [Fact]
    public void With_1000_gems_a_tap_on_shoot_power_level_1_spends_100_and_the_other_buttons_see_the_gems_left()
    {
        GiveGems(1000);
        GameConfig.Gameplay.upgrades.speed.initialPrice = 950;
        var home = OpenHome();
        var shoot = Button(home, Type.ShootPower);
        var speed = Button(home, Type.Speed);
        Assert.Equal(UpgradableItem.Mode.Normal, speed.CurrentMode);

        shoot.button!.onClick.Invoke();

        Assert.Equal((2, 900), (GameProfile.ShootPowerLevel, GameProfile.Gems));
        // Reads the stored profile back, so the purchase must have been saved by the tap itself
        // and not only changed in memory.
        var saved = (Zan.ProfileModel)Lumex.PlayerPrefsEx.GetObject(Infrastructure.Profile.DataKey, typeof(Zan.ProfileModel), null)!;
        Assert.Equal((2, 900), (saved.shootPowerLevel.Value, saved.gems.Value));
        Assert.Equal("Lv. 2", shoot.currentLevel!.text);
        Assert.Equal("160", shoot.cost!.text);
        Assert.Equal(UpgradableItem.Mode.Normal, shoot.CurrentMode);
        Assert.Equal(UpgradableItem.Mode.Ad, speed.CurrentMode);
        Assert.Equal(["SpendReource Upgrade_ShootPower gems 100"], CurrencyEvents);
        Assert.Equal("900", Assert.Single(UiGemsPresenter.All).text!.text);
        Assert.Empty(network.Shows);
    }

    /// <summary>
    /// The item name is not always built from the enum name: ScoreBonus is reported as
    /// Upgrade_ScoreBounce, and that spelling must stay as it is.
    /// </summary>
    [Theory]
    [InlineData(Type.ShootPower, "Upgrade_ShootPower")]
    [InlineData(Type.ScoreBonus, "Upgrade_ScoreBounce")]
    [InlineData(Type.Speed, "Upgrade_Speed")]
    public void A_bought_upgrade_is_reported_under_the_item_name_the_dashboards_count(Type type, string item)
    {
        GiveGems(100_000);
        var home = OpenHome();

        Button(home, type).button!.onClick.Invoke();

        Assert.StartsWith("SpendReource " + item + " gems ", Assert.Single(CurrencyEvents), StringComparison.Ordinal);
    }

    /// <summary>
    /// The price at level 3 is 256, so 255 gems are exactly one short. The ad raises the level and
    /// leaves the gems alone.
    /// </summary>
    [Fact]
    public void Speed_level_3_with_255_gems_offers_an_ad_and_a_watched_ad_gives_level_4_for_nothing()
    {
        GameProfile.SpeedLevel = 3;
        GiveGems(255);
        var home = OpenHome();
        var speed = Button(home, Type.Speed);
        Assert.Equal("256", speed.cost!.text);
        Assert.Equal(UpgradableItem.Mode.Ad, speed.CurrentMode);
        Assert.True(speed.adMode!.ActiveSelf);
        Assert.All(speed.notOnAdMode, part => Assert.False(part.ActiveSelf));

        speed.button!.onClick.Invoke();

        Assert.Equal(["ShowRewarded upgrade-speed"], network.Shows);
        Assert.Equal((4, 255), (GameProfile.SpeedLevel, GameProfile.Gems));
        Assert.Equal(4, ((Zan.ProfileModel)Lumex.PlayerPrefsEx.GetObject(Infrastructure.Profile.DataKey, typeof(Zan.ProfileModel), null)!).speedLevel.Value);
        Assert.Equal("Lv. 4", speed.currentLevel!.text);
        // 256 plus 60 % is 409.6, rounded down.
        Assert.Equal("409", speed.cost.text);
        // The free upgrade is used up and 255 gems don't cover 409, so neither way to upgrade is
        // left and the button is locked.
        Assert.Equal(UpgradableItem.Mode.Deactivate, speed.CurrentMode);
        Assert.False(speed.button.interactable);
        Assert.False(speed.adMode.ActiveSelf);
        Assert.All(speed.notOnAdMode, part => Assert.True(part.ActiveSelf));
        Assert.Empty(CurrencyEvents);
    }

    /// <summary>
    /// Without gems each upgrade needs an ad. The second tap on speed has no effect, but shoot
    /// power still has its own free upgrade, so three taps ask for two ads.
    /// </summary>
    [Fact]
    public void Each_button_gives_one_free_upgrade_per_visit_and_the_next_visit_offers_it_again()
    {
        var home = OpenHome();
        var speed = Button(home, Type.Speed);
        var shoot = Button(home, Type.ShootPower);

        speed.button!.onClick.Invoke();
        speed.button.onClick.Invoke();
        shoot.button!.onClick.Invoke();

        Assert.Equal(["ShowRewarded upgrade-speed", "ShowRewarded upgrade-shoot"], network.Shows);
        Assert.Equal((2, 2), (GameProfile.SpeedLevel, GameProfile.ShootPowerLevel));

        // Opening the home screen anew counts as the next visit and gives speed its ad again,
        // which takes it from level 2 to 3.
        GameManager.OpenState<State_Main>(resetStack: true);
        Host.RunFrames(2);
        var again = Button(Assert.IsType<State_Main>(GameManager.CurrentState), Type.Speed);
        Assert.Equal(UpgradableItem.Mode.Ad, again.CurrentMode);
        again.button!.onClick.Invoke();

        Assert.Equal(3, GameProfile.SpeedLevel);
    }

    /// <summary>
    /// The free upgrade counts as used only when the reward arrives, so a failed attempt must leave
    /// the level, the mode and adModeUsed as they were.
    /// </summary>
    [Theory]
    [InlineData(FakeAdProvider.Answer.NotRewarded)]
    [InlineData(FakeAdProvider.Answer.NoAd)]
    public void An_ad_without_the_reward_changes_nothing_and_may_be_tried_again(FakeAdProvider.Answer answer)
    {
        network.Outcome = answer;
        var home = OpenHome();
        var score = Button(home, Type.ScoreBonus);
        Assert.Equal("X 5.8", score.currentLevel!.text);

        // A notice may open after this tap; if there is one it is confirmed first, so that the
        // second tap is made on a clear screen.
        score.button!.onClick.Invoke();
        (GameManager.CurrentPopup as Popup_Confirm)?.okButton!.onClick.Invoke();
        score.button.onClick.Invoke();

        Assert.Equal(["ShowRewarded upgrade-score", "ShowRewarded upgrade-score"], network.Shows);
        Assert.Equal(5, GameProfile.ScoreBonusLevel);
        Assert.False(score.adModeUsed);
        Assert.Equal(UpgradableItem.Mode.Ad, score.CurrentMode);
    }

    /// <summary>
    /// With the answer Never the first request stays open, and the button must ignore taps for as
    /// long as it waits.
    /// </summary>
    [Fact]
    public void A_second_tap_while_the_ad_is_on_its_way_asks_for_no_second_ad()
    {
        network.Outcome = FakeAdProvider.Answer.Never;
        var speed = Button(OpenHome(), Type.Speed);

        speed.button!.onClick.Invoke();
        speed.button.onClick.Invoke();

        Assert.Equal(["ShowRewarded upgrade-speed"], network.Shows);
        Assert.Equal(1, GameProfile.SpeedLevel);
    }
}
