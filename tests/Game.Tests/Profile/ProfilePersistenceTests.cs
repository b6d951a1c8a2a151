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
}
