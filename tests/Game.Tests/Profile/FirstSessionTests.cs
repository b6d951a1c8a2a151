/*
 * Checks that Profile.StartFirstSession copies the configured preset into the profile, apart from
 * its keys, and reports the granted gems. The constructor sets up the profile before analytics,
 * and the test fills the preset before starting the session.
 */
using GameTests.Support;
using Infrastructure;
using Profile = Zan.Profile;

namespace GameTests.Profiles;

public sealed class FirstSessionTests : GameTestBase
{
    public FirstSessionTests()
    {
        Profile.Initialize();
        Analytics.Initialize(Backend);
    }

    [Theory]
    [InlineData(0, 1, 1, 5, 0, 0)]
    [InlineData(3, 2, 4, 6, 25, 0)]
    [InlineData(7, 9, 8, 1, 40, 12)]
    public void The_preset_becomes_the_starting_profile_without_its_keys(int hero, int speed, int shootPower, int scoreBounce, int gems, int keys)
    {
        var preset = Zan.Config.ProfilePreset;
        (preset.heroId, preset.speed, preset.shootPower, preset.scoreBounce, preset.gems, preset.keys) = (hero, speed, shootPower, scoreBounce, gems, keys);
        // A level other than 1 shows that starting the first session resets it.
        Profile.Level = 9;

        Profile.StartFirstSession();

        Assert.Equal(1, Profile.Level);
        Assert.Equal((hero, speed, shootPower, scoreBounce), (Profile.Hero, Profile.SpeedLevel, Profile.ShootPowerLevel, Profile.ScoreBounceLevel));
        // The preset's hero is also added to the owned items, as H plus its number, and is the
        // only one there.
        Assert.Equal(["H" + hero], Profile.Data.items.Select(i => i.sku));
        Assert.Equal((gems, 0), (Profile.Gems, Profile.Keys));
        // No earning is reported for zero gems, so the first row expects an empty list.
        Assert.Equal(gems > 0 ? [$"EarnReource FirstSession_ProfilePreset gems {gems}"] : [], CurrencyEvents);
    }
}
