/*
 * Checks that profile data lives through a full stop and start of the game, and that out-of-range
 * stored values are corrected when read. Both tests go through StartGame and RunUntilCompleted, so
 * loading happens as part of the game's startup and not through a direct call to initialise the
 * profile.
 */
using Zan.Tests.Support;

namespace Zan.Tests.Profiles;

public sealed class ProfilePersistenceTests : GameTestBase
{
    [Fact]
    public void Heroes_upgrade_levels_and_the_social_reward_survive_a_restart()
    {
        StartGame(withEntryComponent: false);
        RunUntilCompleted();
        GameProfile.Hero = 3;
        GameProfile.AddHero(0);
        GameProfile.AddHero(3);
        GameProfile.SpeedLevel = 4;
        // Shoot power starts at its default of 1, so adding 6 makes the 7 expected after the
        // restart.
        GameProfile.IncreaseShootPower(6);
        GameProfile.ScoreBonusLevel = 9;
        GameProfile.Insta = true;
        GameProfile.Level = 12;

        RestartGame();
        StartGame(withEntryComponent: false);
        RunUntilCompleted();

        Assert.IsType<ProfileModel>(GameProfile.Data);
        Assert.Equal(2, GameProfile.Sessions);
        Assert.Equal((3, 4, 7, 9, true, 12), (GameProfile.Hero, GameProfile.SpeedLevel, GameProfile.ShootPowerLevel, GameProfile.ScoreBonusLevel, GameProfile.Insta, GameProfile.Level));
        Assert.True(GameProfile.HasHero(0) && GameProfile.HasHero(3));
        Assert.False(GameProfile.HasHero(1));
    }

    [Theory]
    [InlineData(0, -3, int.MaxValue, 1, 1, GameProfile.MaxUpgradeLevel)]
    [InlineData(-1, 0, 7, 1, 1, 7)]
    public void Stored_upgrade_levels_outside_their_range_are_held_at_the_nearest_end(int speed, int shoot, int bounce, int speedRead, int shootRead, int bounceRead)
    {
        // The record is put in storage before the game starts, so the bad values reach the loading
        // code without passing through the accessors.
        Lumex.PlayerPrefsEx.SetObject(Infrastructure.Profile.DataKey, typeof(ProfileModel), new ProfileModel
        {
            sessions = 2, speedLevel = speed, shootPowerLevel = shoot, scoreBonusLevel = bounce, heroId = -4,
        });
        StartGame(withEntryComponent: false);
        RunUntilCompleted();

        Assert.Equal((speedRead, shootRead, bounceRead, 0), (GameProfile.SpeedLevel, GameProfile.ShootPowerLevel, GameProfile.ScoreBonusLevel, GameProfile.Hero));
        // A plain int sum would overflow here, as the level is already at least 1; the result must
        // stop at the maximum.
        GameProfile.IncreaseScoreBonus(int.MaxValue);
        Assert.Equal(GameProfile.MaxUpgradeLevel, GameProfile.ScoreBonusLevel);
    }
}
