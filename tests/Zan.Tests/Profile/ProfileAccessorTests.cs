/*
 * Pins down how the profile's accessors map to the stored model: defaults, upgrade increments, the
 * insta flag, hero ownership, level reset and the serialised field order. The tests work on the
 * static GameProfile, which the constructor initialises, and several go round an accessor to
 * GameProfile.Data to see the stored value itself.
 */
using System.Text.Json;
using Zan.Tests.Support;
using Lumex;

namespace Zan.Tests.Profiles;

public sealed class ProfileAccessorTests : GameTestBase
{
    public ProfileAccessorTests() => GameProfile.Initialize();

    [Fact]
    public void A_new_player_has_hero_0_and_the_default_upgrade_levels()
    {
        Assert.IsType<ProfileModel>(GameProfile.Data);
        Assert.Equal((0, 1, 1, 5, false), (GameProfile.Hero, GameProfile.SpeedLevel, GameProfile.ShootPowerLevel, GameProfile.ScoreBonusLevel, GameProfile.Insta));
        // Hero 0 is selected by default but not owned: selection and ownership are kept apart, and
        // only AddHero fills the items.
        Assert.False(GameProfile.HasHero(0));
    }

    [Theory]
    [InlineData("speed", 3, 1, 4)]
    [InlineData("speed", 3, -2, 1)]
    [InlineData("shoot", 1, 5, 6)]
    [InlineData("score", 5, 1, 6)]
    public void Increasing_an_upgrade_adds_to_its_level_alone(string upgrade, int level, int amount, int expected)
    {
        (GameProfile.SpeedLevel, GameProfile.ShootPowerLevel, GameProfile.ScoreBonusLevel) = (level, level, level);

        // The three levels start equal, so an increment that reached the wrong one would show. A
        // negative amount lowers the level: speed 3 with -2 gives 1.
        switch (upgrade)
        {
            case "speed":
                GameProfile.IncreaseSpeed(amount);
                break;
            case "shoot":
                GameProfile.IncreaseShootPower(amount);
                break;
            default:
                GameProfile.IncreaseScoreBonus(amount);
                break;
        }

        Assert.Equal(
            (upgrade == "speed" ? expected : level, upgrade == "shoot" ? expected : level, upgrade == "score" ? expected : level),
            (GameProfile.SpeedLevel, GameProfile.ShootPowerLevel, GameProfile.ScoreBonusLevel));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Insta_reads_taken_only_for_a_stored_1(int stored, bool expected)
    {
        // Written to the model directly, because the setter can store only 1 or 0 and the rows
        // also need 2 and -1.
        GameProfile.Data.insta = stored;

        Assert.Equal(expected, GameProfile.Insta);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Insta_stores_1_or_0(bool taken, int stored)
    {
        GameProfile.Insta = taken;

        Assert.Equal(stored, GameProfile.Data.insta.Value);
    }

    [Fact]
    public void Adding_an_owned_hero_again_changes_nothing()
    {
        GameProfile.AddHero(4);
        GameProfile.AddHero(4);
        GameProfile.AddHero(12);

        // Items keep the order in which heroes were added, under the sku "H" plus the hero number.
        Assert.Equal(["H4", "H12"], GameProfile.Data.items.Select(i => i.sku));
        Assert.True(GameProfile.HasHero(4));
        Assert.False(GameProfile.HasHero(1));
    }

    [Fact]
    public void Resetting_the_levels_goes_back_to_level_1()
    {
        GameProfile.Level = 14;

        GameProfile.ResetLevels();

        Assert.Equal(1, GameProfile.Level);
    }

    [Fact]
    public void The_stored_record_lists_the_game_fields_after_the_store_fields()
    {
        var json = JsonSerializer.Serialize(GameProfile.Data, typeof(ProfileModel), PlayerPrefsEx.JsonOptions);

        var keys = JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name);

        // The comparison is sensitive to order and spelling, so moving or renaming a stored field
        // fails here. Stored names can differ from the C# ones: scoreBonusLevel is written as
        // scoreBounceLevel.
        Assert.Equal(
            [
                "sessions", "level", "score", "highScore", "campainLevel", "campainScore", "campainHighScore",
                "challengeLevel", "challengeScore", "challengeHighScore", "gems", "coins", "keys", "instagram", "items", "values",
                "mytest", "heroId", "heros", "shootPowerLevel", "scoreBounceLevel", "speedLevel", "insta",
            ],
            keys);
    }
}
