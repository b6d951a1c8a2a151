/*
 * Checks the accessors of the static Profile against the ProfileModel record behind them. The
 * constructor initialises the profile, after which the tests either set values through Profile and
 * read Data, or the other way round. They fix the defaults, the upgrade arithmetic, the hero list,
 * the social flag and the order of the stored JSON fields.
 */
using System.Text.Json;
using GameTests.Support;
using Lumex;
using Zan;
using Profile = Zan.Profile;

namespace GameTests.Profiles;

public sealed class ProfileAccessorTests : GameTestBase
{
    public ProfileAccessorTests() => Profile.Initialize();

    [Fact]
    public void A_new_player_has_hero_0_and_the_default_upgrade_levels()
    {
        Assert.IsType<ProfileModel>(Profile.Data);
        Assert.Equal((0, 1, 1, 5, false), (Profile.Hero, Profile.SpeedLevel, Profile.ShootPowerLevel, Profile.ScoreBounceLevel, Profile.Insta));
        // Hero 0 is selected from the start but not owned: ownership comes from the items list,
        // which needs an AddHero.
        Assert.False(Profile.HasHero(0));
    }

    /// <summary>
    /// A negative amount lowers the level, as in 3 - 2 = 1. The three levels start out equal, so a
    /// change to the wrong one is noticed.
    /// </summary>
    [Theory]
    [InlineData("speed", 3, 1, 4)]
    [InlineData("speed", 3, -2, 1)]
    [InlineData("shoot", 1, 5, 6)]
    [InlineData("score", 5, 1, 6)]
    public void Increasing_an_upgrade_adds_to_its_level_alone(string upgrade, int level, int amount, int expected)
    {
        (Profile.SpeedLevel, Profile.ShootPowerLevel, Profile.ScoreBounceLevel) = (level, level, level);

        switch (upgrade)
        {
            case "speed":
                Profile.IncreaseSpeed(amount);
                break;
            case "shoot":
                Profile.IncreaseShootPower(amount);
                break;
            default:
                Profile.IncreaseScoreBounce(amount);
                break;
        }

        // Only the named upgrade is expected to move; the other two must still have the starting
        // level.
        Assert.Equal(
            (upgrade == "speed" ? expected : level, upgrade == "shoot" ? expected : level, upgrade == "score" ? expected : level),
            (Profile.SpeedLevel, Profile.ShootPowerLevel, Profile.ScoreBounceLevel));
    }

    /// <summary>
    /// The flag is stored as a number and only 1 counts as taken, so a 2 or a -1 reads as false.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Insta_reads_taken_only_for_a_stored_1(int stored, bool expected)
    {
        Profile.Data.insta = stored;

        Assert.Equal(expected, Profile.Insta);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Insta_stores_1_or_0(bool taken, int stored)
    {
        Profile.Insta = taken;

        Assert.Equal(stored, Profile.Data.insta.Value);
    }

    [Fact]
    public void Adding_an_owned_hero_again_changes_nothing()
    {
        Profile.AddHero(4);
        Profile.AddHero(4);
        Profile.AddHero(12);

        // Items keep the order in which they were added, and the second hero 4 leaves no
        // duplicate.
        Assert.Equal(["H4", "H12"], Profile.Data.items.Select(i => i.sku));
        Assert.True(Profile.HasHero(4));
        // H1 is the beginning of the owned H12, so a lookup by prefix would wrongly find hero 1.
        Assert.False(Profile.HasHero(1));
    }

    [Fact]
    public void Resetting_the_levels_goes_back_to_level_1()
    {
        Profile.Level = 14;

        Profile.ResetLevels();

        Assert.Equal(1, Profile.Level);
    }

    /// <summary>
    /// The names and their order are compared exactly, spelling included. Renaming a field such as
    /// campainLevel would fail here, and would also leave the value in existing saves unread.
    /// </summary>
    [Fact]
    public void The_stored_record_lists_the_game_fields_after_the_store_fields()
    {
        var json = JsonSerializer.Serialize(Profile.Data, typeof(ProfileModel), PlayerPrefsEx.JsonOptions);

        // EnumerateObject returns the properties in the order they stand in the text, which makes
        // the order testable.
        var keys = JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name);

        Assert.Equal(
            [
                "sessions", "level", "score", "highScore", "campainLevel", "campainScore", "campainHighScore",
                "challengeLevel", "challengeScore", "challengeHighScore", "gems", "coins", "keys", "instagram", "items", "values",
                "mytest", "heroId", "heros", "shootPowerLevel", "scoreBounceLevel", "speedLevel", "insta",
            ],
            keys);
    }
}
