/*
 * Checks the shape of the profile record and the ways into it: its JSON, a game's own record type,
 * loose named values, owned items and the log output. `SetDataType` decides which type is created
 * and read, so it comes before the services start. Most tests work directly on `Profile.data`
 * without starting anything.
 */
using System.Text.Json;
using Engine;

namespace Infrastructure.Tests;

public sealed class ProfileRecordTests : ServicesTestBase
{
    [Fact]
    public void TheStoredJsonListsTheRecordsFieldsInOrderThenTheGamesOwn()
    {
        Profile.SetDataType<GameRecord>();

        using var json = JsonDocument.Parse(ProfileJson.Write(Profile.data, Profile.dataType));

        // The names and their order are the stored format: the base fields come first, and
        // `heroes` is written as "heros".
        Assert.Equal(
            ["sessions", "level", "score", "highScore", "campainLevel", "campainScore", "campainHighScore", "challengeLevel",
             "challengeScore", "challengeHighScore", "gems", "coins", "keys", "instagram", "items", "values",
             "mytest", "heroId", "heros", "speedLevel"],
            json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["k", "v", "c"], json.RootElement.GetProperty("level").EnumerateObject().Select(p => p.Name));
        // A counter is stored as three parts, and "c" holds the plain value, here the starting
        // level 1.
        Assert.Equal(1, json.RootElement.GetProperty("level").GetProperty("c").GetInt32());
    }

    [Fact]
    public void TheGamesRecordTypeIsCreatedSavedAndReadBack()
    {
        Profile.SetDataType<GameRecord>();
        Profile.GetData<GameRecord>()!.speedLevel = 4;
        Profile.Level = 12;
        Profile.Save();

        Restart();
        // The type has to be set again after the restart and before loading, or the game's own
        // fields would not be read into a `GameRecord`.
        Profile.SetDataType<GameRecord>();
        StartServices(null);
        RunUntilCompleted();

        var record = Profile.GetData<GameRecord>();
        Assert.NotNull(record);
        Assert.Equal((12, 4, 1), (Profile.Level, record.speedLevel.Value, record.mytest));
        Assert.Contains("[Profile] Set data type to GameRecord", Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void GetDataOfATypeTheRecordIsNotGivesNull()
    {
        Assert.Null(Profile.GetData<GameRecord>());
        // The live record itself is returned, not a copy, so changes made through it count.
        Assert.Same(Profile.data, Profile.GetData<Profile.Database>());
    }

    [Fact]
    public void ValuesReadBackAsTheirKindOrTheDefault()
    {
        Profile.SetInt("hero", 5);
        Profile.SetString("name", "ana");
        Profile.SetFloat("volume", 0.25f);
        Profile.SetString("name", "bo");

        // Values are kept as text, so "5" reads as an int or a float, while "bo" is no number and
        // gives the default.
        Assert.Equal(5f, Profile.GetFloat("hero", 1.5f));
        Assert.Equal(5, Profile.GetInt("hero", 0));
        Assert.Equal(3, Profile.GetInt("name", 3));
        Assert.Equal(0.25f, Profile.GetFloat("volume", 1f));
        Assert.Equal("bo", Profile.GetString("name", ""));
        Assert.Equal(("x", 7, 2.5f), (Profile.GetString("never", "x"), Profile.GetInt("never", 7), Profile.GetFloat("never", 2.5f)));
        // Setting "name" again replaced its value in place, and the fraction is written with a
        // point.
        Assert.Equal(["hero=5", "name=bo", "volume=0.25"], Profile.data.values.Select(p => p.k + "=" + p.v));
    }

    [Fact]
    public void AnEmptyValueReadsAsTheDefaultNumber()
    {
        Profile.SetString("hero", "");

        Assert.Equal((3, 1.5f), (Profile.GetInt("hero", 3), Profile.GetFloat("hero", 1.5f)));
    }

    [Fact]
    public void AnItemIsAddedOnceByItsExactSkuAndStampedWithTheOnlineClock()
    {
        // Fixes the clock, so the item's stamp can be compared exactly.
        LocalClock.Use(() => new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Local));

        var first = Profile.Items.Add("H4");
        var second = Profile.Items.Add("H4");

        Assert.Equal((true, false), (first, second));
        Assert.True(Profile.Items.Exist("H4"));
        Assert.False(Profile.Items.Exist("h4"));
        var item = Assert.Single(Profile.data.items);
        // The stamp is local time in whole seconds, counted from the start of year 1 as ticks are.
        Assert.Equal(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Local).Ticks / TimeSpan.TicksPerSecond, item.time);
    }

    [Fact]
    public void DisplayLogsTheWholeRecordAsIndentedJson()
    {
        Profile.Level = 3;

        Profile.Display();

        var text = Assert.Single(Log.Texts(LogLevel.Info));
        // A line break in the text shows that the JSON is indented.
        Assert.Contains("\n", text, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(text);
        Assert.Equal(3, json.RootElement.GetProperty("level").GetProperty("c").GetInt32());
    }
}
