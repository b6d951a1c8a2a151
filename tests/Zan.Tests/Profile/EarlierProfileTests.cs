/*
 * Guards the stored format of the profile: a record in the earlier form is encrypted and put in
 * place before start-up, loaded by the normal start, saved again and compared with the fixture.
 * Reading checks the values, and saving checks the key names.
 */
using System.Text;
using System.Text.Json;
using Lumex;
using Zan.Tests.Support;

namespace Zan.Tests.Profiles;

/// <summary>A profile stored by an earlier build, with its keys as players' devices hold them.</summary>
public sealed class EarlierProfileTests : GameTestBase
{
    private static readonly string fixture = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "EarlierProfile.json"));

    [Fact]
    public void A_profile_stored_by_an_earlier_build_loads_with_its_values_and_is_stored_again_under_the_same_keys()
    {
        GameProfile.Initialize();
        // Written before StartGame, since start-up is what reads the record.
        File.WriteAllBytes(RecordPath, Core.Encrypt(Encoding.UTF8.GetBytes(fixture)));

        StartGame(withEntryComponent: false);
        RunUntilCompleted();

        var data = GameProfile.Data;
        Assert.Equal((12, 1234, 2, 3, 9, 4, true), (GameProfile.Level, GameProfile.Gems, GameProfile.Hero, GameProfile.ShootPowerLevel, GameProfile.ScoreBonusLevel, GameProfile.SpeedLevel, GameProfile.Insta));
        Assert.Equal([0, 2], data.heroes);
        Assert.Equal((4, 250, 900), (data.campaignLevel.Value, data.campaignScore.Value, data.campaignHighScore.Value));

        GameProfile.Save();

        using var earlier = JsonDocument.Parse(fixture);
        using var stored = JsonDocument.Parse(Encoding.UTF8.GetString(Core.Decrypt(File.ReadAllBytes(RecordPath))));
        // Compares the names in order, at the top level of the record.
        Assert.Equal(Keys(earlier.RootElement), Keys(stored.RootElement));
        // These spellings are the keys on players' devices. Renaming one in the stored form would
        // lose that value on loading, even where the property in code is spelled differently. The
        // two levels are stored as objects with the number under "c", the heroes as a plain array.
        Assert.Equal(9, stored.RootElement.GetProperty("scoreBounceLevel").GetProperty("c").GetInt32());
        Assert.Equal("[0,2]", stored.RootElement.GetProperty("heros").GetRawText());
        Assert.Equal(4, stored.RootElement.GetProperty("campainLevel").GetProperty("c").GetInt32());
    }

    private static string[] Keys(JsonElement record) => [.. record.EnumerateObject().Select(p => p.Name)];
}
