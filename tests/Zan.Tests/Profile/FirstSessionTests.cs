/*
 * Checks that starting a first session copies the configured preset into the player's profile. The
 * constructor sets up the profile and points analytics at the test backend; a row then overwrites
 * the shared preset, starts the session and reads back level, upgrades, items and currency.
 */
using Zan.Tests.Support;
using Infrastructure;

namespace Zan.Tests.Profiles;

public sealed class FirstSessionTests : GameTestBase
{
    public FirstSessionTests()
    {
        GameProfile.Initialize();
        Analytics.Initialize(Backend);
    }

    [Theory]
    [InlineData(0, 1, 1, 5, 0, 0)]
    [InlineData(3, 2, 4, 6, 25, 0)]
    [InlineData(7, 9, 8, 1, 40, 12)]
    public void The_preset_becomes_the_starting_profile_without_its_keys(int hero, int speed, int shootPower, int scoreBonus, int gems, int keys)
    {
        var preset = GameConfig.ProfilePreset;
        (preset.heroId, preset.speed, preset.shootPower, preset.scoreBonus, preset.gems, preset.keys) = (hero, speed, shootPower, scoreBonus, gems, keys);
        // Moved away from 1 beforehand, so the level check below proves that the start resets it.
        GameProfile.Level = 9;

        GameProfile.StartFirstSession();

        Assert.Equal(1, GameProfile.Level);
        Assert.Equal((hero, speed, shootPower, scoreBonus), (GameProfile.Hero, GameProfile.SpeedLevel, GameProfile.ShootPowerLevel, GameProfile.ScoreBonusLevel));
        Assert.Equal(["H" + hero], GameProfile.Data.items.Select(i => i.sku));
        // The third row presets 12 keys and still expects 0.
        Assert.Equal((gems, 0), (GameProfile.Gems, GameProfile.Keys));
        Assert.Equal(gems > 0 ? [$"EarnReource FirstSession_ProfilePreset gems {gems}"] : [], CurrencyEvents);
    }
}
