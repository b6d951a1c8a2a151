/*
 * Checks that the profile survives a restart and that stored values outside their range are
 * corrected on reading. Both tests go through the real start-up, StartGame followed by
 * RunUntilCompleted, and only then use Profile. One saves through a first run, the other writes a
 * ProfileModel under the data key before the game starts.
 */
using GameTests.Support;
using Zan;
using Profile = Zan.Profile;

namespace GameTests.Profiles;

public sealed class ProfilePersistenceTests : GameTestBase
{
    [Fact]
    public void Heroes_upgrade_levels_and_the_social_reward_survive_a_restart()
    {
        StartGame(withEntryComponent: false);
        RunUntilCompleted();
        Profile.Hero = 3;
        Profile.AddHero(0);
        Profile.AddHero(3);
        Profile.SpeedLevel = 4;
        // A new player's shoot power is 1, so adding 6 gives the 7 expected after the restart.
        Profile.IncreaseShootPower(6);
        Profile.ScoreBounceLevel = 9;
        Profile.Insta = true;
        Profile.Level = 12;

        RestartGame();
        StartGame(withEntryComponent: false);
        RunUntilCompleted();

        Assert.IsType<ProfileModel>(Profile.Data);
        Assert.Equal(2, Profile.Sessions);
        Assert.Equal((3, 4, 7, 9, true, 12), (Profile.Hero, Profile.SpeedLevel, Profile.ShootPowerLevel, Profile.ScoreBounceLevel, Profile.Insta, Profile.Level));
        Assert.True(Profile.HasHero(0) && Profile.HasHero(3));
        Assert.False(Profile.HasHero(1));
    }

    [Theory]
    [InlineData(0, -3, int.MaxValue, 1, 1, Profile.MaxUpgradeLevel)]
    [InlineData(-1, 0, 7, 1, 1, 7)]
    public void Stored_upgrade_levels_outside_their_range_are_held_at_the_nearest_end(int speed, int shoot, int bounce, int speedRead, int shootRead, int bounceRead)
    {
        // The record has to be in place before StartGame, because start-up is what loads it.
        Lumex.PlayerPrefsEx.SetObject(Infrastructure.Profile.DataKey, typeof(ProfileModel), new ProfileModel
        {
            sessions = 2, speedLevel = speed, shootPowerLevel = shoot, scoreBounceLevel = bounce, heroId = -4,
        });
        StartGame(withEntryComponent: false);
        RunUntilCompleted();

        Assert.Equal((speedRead, shootRead, bounceRead, 0), (Profile.SpeedLevel, Profile.ShootPowerLevel, Profile.ScoreBounceLevel, Profile.Hero));
        // A plain sum would overflow int and turn negative; the level must end at the maximum
        // instead.
        Profile.IncreaseScoreBounce(int.MaxValue);
        Assert.Equal(Profile.MaxUpgradeLevel, Profile.ScoreBounceLevel);
    }
}
