/*
 * Checks how GameConfig picks, saves and reads back its tuning. Each test gets a ConfigEnvironment
 * for assets and record files and a LogCapture that shows whether loading was silent. The
 * configuration lives in statics, so Forget resets it, and env.Restart stands for a new start of
 * the game: values read after it must come from storage or the asset, not from memory. Tests
 * therefore save first, restart, and then assert.
 */
using System.Text;
using System.Text.Json;
using Engine;
using Lumex;
using Zan.Model;

namespace Zan.Tests;

public sealed class GameConfigTests : IDisposable
{
    private readonly ConfigEnvironment env = new(Forget);
    private readonly LogCapture log = new();

    public void Dispose()
    {
        // Undone in the reverse order of the field initialisers, which set up the environment
        // before the log capture.
        log.Dispose();
        env.Dispose();
    }

    /// <summary>
    /// Resets both static configurations, since GameConfig also hands out objects that belong to
    /// Infrastructure.Config. It is internal because ShippedConfigTests passes it to its own
    /// environment.
    /// </summary>
    internal static void Forget()
    {
        GameConfig.Reset();
        Infrastructure.Config.Reset();
    }

    /// <summary>
    /// The record is the group modulo the number of records, brought into range for negatives: 7 of
    /// 3 gives 1, 4 of 2 gives 0, and -1 of 3 gives 2. The C# remainder of -1 by 3 is -1, which
    /// would be no valid index. Without a stored group the value is 0.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(5, 1, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 2, 0)]
    [InlineData(7, 3, 1)]
    [InlineData(-1, 3, 2)]
    public void Group_picks_the_same_record_of_every_per_group_list(int? group, int records, int expected)
    {
        if (group is { } value)
        {
            Settings.SetInt("GlobalConfig.Group", value);
        }

        var model = GameConfig.DynamicData;
        // Rewards are told apart by reference; the other lists carry their index in a number,
        // which the assertions read back.
        model.rewards = [.. Enumerable.Range(0, records).Select(_ => new Rewards())];
        model.difficulty = [.. Enumerable.Range(0, records).Select(i => new Difficulty { numberOfLevels = i })];
        model.combo = [.. Enumerable.Range(0, records).Select(i => new Combo { count = i })];
        model.dailyReward = [.. Enumerable.Range(0, records).Select(i => new DailyReward { timerId = i })];

        // The group itself is returned as stored, even when it exceeds the record count; wrapping
        // happens in the lookup.
        Assert.Equal(group ?? 0, GameConfig.Group);
        Assert.Same(model.rewards[expected], GameConfig.Rewards);
        Assert.Equal(expected, GameConfig.Difficulty.numberOfLevels);
        Assert.Equal(expected, GameConfig.Combo.count);
        Assert.Equal(expected, GameConfig.DailyReward.timerId);
    }

    [Fact]
    public void An_empty_per_group_list_gets_one_default_record_and_says_so_once()
    {
        GameConfig.DynamicData.combo = [];

        var first = GameConfig.Combo;
        var second = GameConfig.Combo;

        // The same instance twice and a single logged error show that the default record is kept
        // after the first read and not made anew each time.
        Assert.Same(first, second);
        Assert.Equal(100, first.count);
        Assert.Single(log.Texts(LogLevel.Error), e => e.Contains("'combo'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The test is greater than zero, not unequal to zero, so -3 reads as off and 2 as on.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Debug_mode_reads_on_only_for_a_stored_value_above_0(int? stored, bool expected)
    {
        if (stored is { } value)
        {
            Settings.SetInt("GlobalConfigs.DebugMode", value);
        }

        Assert.Equal(expected, GameConfig.DebugMode);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Setting_debug_mode_stores_it_and_switches_the_console(bool on, int stored)
    {
        var console = new FakeConsole();
        Infrastructure.Config.DebugConsole = console;

        GameConfig.DebugMode = on;

        Assert.Equal(on, console.Enabled);
        Assert.Equal(1, console.Switches);
        // Restarting before the read proves that the value reached storage. The fallback of -1
        // tells a stored 0 from a missing key.
        env.Restart();
        Assert.Equal(stored, Settings.GetInt("GlobalConfigs.DebugMode", -1));
        // In the row that switches debug mode on, this shows that the value isn't written under
        // the similar FoundationConfigs key as well.
        Assert.Equal(0, Settings.GetInt("FoundationConfigs.DebugMode", 0));
    }

    [Theory]
    [InlineData(1, 7)] // same version: the saved model wins over the changed asset
    [InlineData(2, 6)] // new version: the saved model is no longer read
    public void Saved_model_wins_over_the_asset_until_the_version_changes(int newVersion, int expected)
    {
        // Three different numbers reveal the source of the final value: 5 is the first asset, 7
        // the saved change and 6 the later asset.
        env.UseAssets(("GameConfig", """{ "version": 1, "dynamicModel": { "gameplay": { "bonusLevelInterval": 5 } } }"""));
        GameConfig.Gameplay.bonusLevelInterval = 7;
        GameConfig.Save();

        env.UseAssets(("GameConfig", $$"""{ "version": {{newVersion}}, "dynamicModel": { "gameplay": { "bonusLevelInterval": 6 } } }"""));
        env.Restart();

        Assert.Equal(expected, GameConfig.Gameplay.bonusLevelInterval);
        // The record saved under version 1 stays on disk in both rows; a new version ignores it
        // but doesn't delete it.
        Assert.True(File.Exists(env.RecordPath("Config1")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_tuning_model_stored_by_an_earlier_build_loads_with_its_values_and_is_stored_again_under_the_same_keys()
    {
        var fixture = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "EarlierTuning.json"));
        var record = env.RecordPath(GameConfig.DataKey);
        // The record is written in the encrypted form that the store reads, so loading takes the
        // same path as for a real saved file.
        File.WriteAllBytes(record, Core.Encrypt(Encoding.UTF8.GetBytes(fixture)));
        env.Restart();

        var gameplay = GameConfig.Gameplay;
        Assert.Equal(
            (4, 6.5f, 0.4f, 0.3f, 2.5f, 110, 175, 3f, 130, 6),
            (gameplay.bonusLevelInterval, gameplay.movement.accelerationIncreasingDuration, gameplay.movement.accelerationDecreasingDuration,
             gameplay.run.touchAddPercent, gameplay.shoot.forceFactorBasedOnHeight, gameplay.upgrades.shootPower.initialPrice,
             gameplay.upgrades.scoreBonus.initialPrice, gameplay.upgrades.scoreBonus.powerFactorA, gameplay.upgrades.speed.initialPrice,
             GameConfig.ProfilePreset.scoreBonus));

        GameConfig.Save();

        using var stored = JsonDocument.Parse(Encoding.UTF8.GetString(Core.Decrypt(File.ReadAllBytes(record))));
        var model = stored.RootElement.GetProperty("obj");
        var storedGameplay = model.GetProperty("gameplay");
        // Stored keys differ from the field names: bonusLevelInterval is written as
        // bounesLevelInterval, and upgrades as updgrades. These spellings are the storage format,
        // so respelling one would cut existing records off from their values.
        Assert.Equal(4, storedGameplay.GetProperty("bounesLevelInterval").GetInt32());
        Assert.Equal(6.5f, storedGameplay.GetProperty("movement").GetProperty("accelationIncreasingDuration").GetSingle());
        Assert.Equal(0.4f, storedGameplay.GetProperty("movement").GetProperty("accelationDecreasingDuration").GetSingle());
        Assert.Equal(0.3f, storedGameplay.GetProperty("run").GetProperty("touchAddPecent").GetSingle());
        Assert.Equal(2.5f, storedGameplay.GetProperty("shoot").GetProperty("forceFactorBasedOnHieght").GetSingle());
        Assert.Equal(175, storedGameplay.GetProperty("updgrades").GetProperty("ScoreBounce").GetProperty("initialPrice").GetInt32());
        Assert.Equal(6, model.GetProperty("profilePreset").GetProperty("scoreBounce").GetInt32());
    }

    [Fact]
    public void The_whole_shipped_model_survives_being_saved_and_read_back()
    {
        // Comparing the serialised text covers the whole model at once, without needing value
        // equality on its classes.
        var before = JsonSerializer.Serialize(GameConfig.DynamicData, PlayerPrefsEx.JsonOptions);
        GameConfig.Save();
        env.Restart();

        Assert.Equal(before, JsonSerializer.Serialize(GameConfig.DynamicData, PlayerPrefsEx.JsonOptions));
        // Evaluating the curve shows that it still works after the round trip, beyond its keys
        // being written the same.
        Assert.Equal(3f, GameConfig.Difficulty.levelLength.Evaluate(1f));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// These inputs are dropped silently: the first three are at most one character long, and null
    /// is valid JSON that yields no model. Compare the next test, where unreadable text is logged
    /// as an error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("{")]
    [InlineData("null")]
    public void Save_of_a_text_too_short_or_without_a_model_changes_nothing_and_logs_nothing(string json)
    {
        var before = GameConfig.DynamicData;

        GameConfig.Save(json);

        Assert.Same(before, GameConfig.DynamicData);
        Assert.Empty(env.RecordFiles());
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// One case for each kind of failure: trailing text after the object, an object where a list
    /// belongs, a curve key with too few numbers, and a fraction for a whole number.
    /// </summary>
    [Theory]
    [InlineData("{}x")]
    [InlineData("""{ "combo": { "count": 3 } }""")]
    [InlineData("""{ "difficulty": [{ "levelLength": { "keys": [[1]] } }] }""")]
    [InlineData("""{ "gameplay": { "bounesLevelInterval": 2.5 } }""")]
    public void Save_of_a_text_that_does_not_read_logs_an_error_and_changes_nothing(string json)
    {
        var before = GameConfig.DynamicData;

        GameConfig.Save(json);

        // The same reference means that the model in memory was not replaced, not even by an equal
        // one; the next line shows that nothing was written to disk.
        Assert.Same(before, GameConfig.DynamicData);
        Assert.Empty(env.RecordFiles());
        var error = Assert.Single(log.Texts(LogLevel.Error));
        Assert.StartsWith("[Zan.Config] Can't read the dynamic model: ", error);
    }

    [Fact]
    public void Save_of_a_model_replaces_every_dynamic_value_with_missing_keys_at_their_defaults_and_keeps_it()
    {
        GameConfig.Save("""
            {
              "combo": [{ "count": 40 }, { "count": 80 }],
              "difficulty": [{ "numberOfLevels": 10, "levelLength": { "keys": [[1, 4, 0, 0], [9, 8, 0, 0]] } }],
              "gameplay": { "movement": { "boundX": { "X": -1, "Y": 1 } } },
              "tintaraAdPlaces": { "winClaim": { "type": 1, "name": "win-claim", "reward": 3 } }
            }
            """);
        env.Restart();

        // No group is stored, so group 0 takes the first of the two combo records.
        Assert.Equal(40, GameConfig.Combo.count);
        Assert.Equal(2, GameConfig.DynamicData.combo.Count);
        Assert.Equal(10, GameConfig.Difficulty.numberOfLevels);
        // The last key lies at 9 with value 8, and beyond it the curve holds that value, so 20
        // also gives 8.
        Assert.Equal(8f, GameConfig.Difficulty.levelLength.Evaluate(20f));
        Assert.Equal(-1f, GameConfig.Gameplay.movement.boundX.X);
        Assert.Equal(3, GameConfig.TintaraAdPlaces.winClaim.reward);

        // What the text left out takes the model's own defaults, not the shipped asset's values.
        Assert.Equal(1f, GameConfig.Gameplay.upgrades.speed.powerFactorA);
        Assert.Empty(GameConfig.Rewards.levelEnds.packs);
        // The text names winClaim alone, so a partly given object still keeps the defaults of its
        // other places.
        Assert.Equal("prelose", GameConfig.TintaraAdPlaces.prelose.name);
        Assert.Empty(GameConfig.Difficulty.curveAllLevels.Keys);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Ad_places_are_the_publisher_services_own()
    {
        // One shared instance, not a copy, so a change made through either path is seen through
        // the other.
        Assert.Same(Infrastructure.Config.AdPlaces, GameConfig.AdPlaces);
        Assert.Equal(3, GameConfig.AdPlaces.interstitialMinLevel);
    }
}
