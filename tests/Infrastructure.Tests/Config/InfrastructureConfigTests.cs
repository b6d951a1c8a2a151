/*
 * Checks Config: the ad places, update mode and notifications it serves from the shipped asset,
 * the debug mode with its console, and the saving of a changed model. Tests call Restart on the
 * environment to begin a new run, which separates what was stored from what was only in memory.
 * Config loads on first use, so settings, assets and the console are prepared before it is
 * touched. The log capture shows whether a step stayed silent or reported an error.
 */
using Engine;
using Infrastructure.Model;

namespace Infrastructure.Tests;

public sealed class InfrastructureConfigTests : IDisposable
{
    /// <summary>
    /// Config is static and would carry its state from one test into the next, so its Reset is
    /// handed to the environment, which can then drop the loaded model.
    /// </summary>
    private readonly ConfigEnvironment env = new(Config.Reset);
    private readonly LogCapture log = new();

    /// <summary>
    /// xUnit calls this after each test case. The two are released in the reverse order of their
    /// creation.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        env.Dispose();
    }

    /// <summary>
    /// Each row gives the field, the place's name and its ad type. The names are written out
    /// because they can't be derived from the fields by one rule: campaignWinClaim is
    /// campaign_win_claim, but rewardLoseIt is reward_loseit and luckyLoseIt is lucky_LoseIt. Types
    /// differ between similar places as well: campaignStart is an interstitial, challengeStart is
    /// rewarded. A new row also needs an entry in Slots, or the lookup in the test throws.
    /// </summary>
    public static TheoryData<string, string, Ad.Type> StandardPlaces => new()
    {
        { nameof(AdPlaces.campaignStart), "campaign_start", Ad.Type.Interstitial },
        { nameof(AdPlaces.campaignEnd), "campaign_end", Ad.Type.Interstitial },
        { nameof(AdPlaces.campaignSkip), "campaign_skip", Ad.Type.Rewarded },
        { nameof(AdPlaces.campaignLosing), "campaign_losing", Ad.Type.Rewarded },
        { nameof(AdPlaces.campaignWinClaim), "campaign_win_claim", Ad.Type.Rewarded },
        { nameof(AdPlaces.campaignLoseClaim), "campaign_lose_claim", Ad.Type.Rewarded },
        { nameof(AdPlaces.challengeStart), "challenge_start", Ad.Type.Rewarded },
        { nameof(AdPlaces.challengeEnd), "challenge_end", Ad.Type.Interstitial },
        { nameof(AdPlaces.challengeLosing), "challenge_losing", Ad.Type.Rewarded },
        { nameof(AdPlaces.challengeSkip), "challenge_skip", Ad.Type.Rewarded },
        { nameof(AdPlaces.challengeWinClaim), "challenge_win_claim", Ad.Type.Rewarded },
        { nameof(AdPlaces.challengeLoseClaim), "challenge_lose_claim", Ad.Type.Rewarded },
        { nameof(AdPlaces.bonusStart), "bonus_start", Ad.Type.Rewarded },
        { nameof(AdPlaces.bonusEnd), "bonus_end", Ad.Type.Interstitial },
        { nameof(AdPlaces.bonusLosing), "bonus_losing", Ad.Type.Rewarded },
        { nameof(AdPlaces.bonusWinClaim), "bonus_win_claim", Ad.Type.Rewarded },
        { nameof(AdPlaces.bonusLoseClaim), "bonus_lose_claim", Ad.Type.Rewarded },
        { nameof(AdPlaces.rewardClaim), "reward_claim", Ad.Type.Rewarded },
        { nameof(AdPlaces.rewardResource), "reward_resource", Ad.Type.Rewarded },
        { nameof(AdPlaces.rewardLoseIt), "reward_loseit", Ad.Type.Interstitial },
        { nameof(AdPlaces.chestResource), "chest_resource", Ad.Type.Rewarded },
        { nameof(AdPlaces.chestLoseIt), "chest_loseit", Ad.Type.Interstitial },
        { nameof(AdPlaces.luckyAgain), "lucky_again", Ad.Type.Rewarded },
        { nameof(AdPlaces.luckyLoseIt), "lucky_LoseIt", Ad.Type.Interstitial },
        { nameof(AdPlaces.shopItem), "shop_item", Ad.Type.Rewarded },
        { nameof(AdPlaces.shopResource), "shop_resource", Ad.Type.Rewarded },
    };

    // Each row's place, read the way the game reads it: by its field, whose name is the place's key
    // in the stored and remote configuration.
    private static readonly Dictionary<string, Func<AdPlaces, Ad.Place>> Slots = new()
    {
        [nameof(AdPlaces.campaignStart)] = p => p.campaignStart,
        [nameof(AdPlaces.campaignEnd)] = p => p.campaignEnd,
        [nameof(AdPlaces.campaignSkip)] = p => p.campaignSkip,
        [nameof(AdPlaces.campaignLosing)] = p => p.campaignLosing,
        [nameof(AdPlaces.campaignWinClaim)] = p => p.campaignWinClaim,
        [nameof(AdPlaces.campaignLoseClaim)] = p => p.campaignLoseClaim,
        [nameof(AdPlaces.challengeStart)] = p => p.challengeStart,
        [nameof(AdPlaces.challengeEnd)] = p => p.challengeEnd,
        [nameof(AdPlaces.challengeLosing)] = p => p.challengeLosing,
        [nameof(AdPlaces.challengeSkip)] = p => p.challengeSkip,
        [nameof(AdPlaces.challengeWinClaim)] = p => p.challengeWinClaim,
        [nameof(AdPlaces.challengeLoseClaim)] = p => p.challengeLoseClaim,
        [nameof(AdPlaces.bonusStart)] = p => p.bonusStart,
        [nameof(AdPlaces.bonusEnd)] = p => p.bonusEnd,
        [nameof(AdPlaces.bonusLosing)] = p => p.bonusLosing,
        [nameof(AdPlaces.bonusWinClaim)] = p => p.bonusWinClaim,
        [nameof(AdPlaces.bonusLoseClaim)] = p => p.bonusLoseClaim,
        [nameof(AdPlaces.rewardClaim)] = p => p.rewardClaim,
        [nameof(AdPlaces.rewardResource)] = p => p.rewardResource,
        [nameof(AdPlaces.rewardLoseIt)] = p => p.rewardLoseIt,
        [nameof(AdPlaces.chestResource)] = p => p.chestResource,
        [nameof(AdPlaces.chestLoseIt)] = p => p.chestLoseIt,
        [nameof(AdPlaces.luckyAgain)] = p => p.luckyAgain,
        [nameof(AdPlaces.luckyLoseIt)] = p => p.luckyLoseIt,
        [nameof(AdPlaces.shopItem)] = p => p.shopItem,
        [nameof(AdPlaces.shopResource)] = p => p.shopResource,
    };

    [Theory]
    [MemberData(nameof(StandardPlaces))]
    public void Standard_place_has_its_name_type_and_reward_by_default_and_in_the_shipped_asset(string field, string name, Ad.Type type)
    {
        var slot = Slots[field];

        // The same expectations are held against the defaults in code and the model loaded from
        // the shipped asset, so a change to only one of them fails here.
        foreach (var places in new[] { new AdPlaces(), Config.AdPlaces })
        {
            var place = slot(places);
            Assert.Equal(name, place.name);
            Assert.Equal(type, place.type);
            Assert.Equal(5, place.reward);
        }

        // Also shows that the shipped asset was read without a warning or error.
        Assert.Empty(log.Lines);
    }

    // The general banner's place name goes to the ad network and to analytics.
    [Fact]
    public void The_general_banner_place_is_a_banner_named_banner() =>
        Assert.Equal((Ad.Type.Banner, "banner", 5), (Ad.Place.Banner.type, Ad.Place.Banner.name, Ad.Place.Banner.reward));

    [Fact]
    public void Shipped_asset_asks_for_no_update_and_schedules_notifications_that_can_be_sent()
    {
        Assert.Equal(Update.Mode.Null, Config.Update.mode);
        Assert.All(
            new[] { Config.AdPlaces.interstitialMinLevel, Config.AdPlaces.rewardedMinLevel, Config.AdPlaces.rewarditialMinLevel, Config.AdPlaces.bannerMinLevel },
            level => Assert.InRange(level, 0, 10));

        // Without this check, an empty schedule would skip the loop and pass unnoticed.
        Assert.NotEmpty(Config.Notifications.items);
        foreach (var item in Config.Notifications.items)
        {
            Assert.True(item.delaySeconds >= 10, $"delay {item.delaySeconds} would never be sent");
            Assert.NotEmpty(item.texts);
            Assert.All(item.texts, text =>
            {
                // A text holds its title and body separated by a bar. "Hi|Come back" passes, "Hi"
                // fails for having one part and "Hi|" for its empty body; further parts are
                // allowed.
                var parts = text.Split('|');
                Assert.True(parts.Length >= 2 && parts[0].Length > 0 && parts[1].Length > 0, $"'{text}' needs a title and a body");
            });
        }

        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void Debug_mode_reads_on_only_for_a_stored_value_above_0(int? stored, bool expected)
    {
        // Null stands for a setting that was never written, which must read as off, just like 0
        // and negative values.
        if (stored is { } value)
        {
            Settings.SetInt("FoundationConfigs.DebugMode", value);
        }

        Assert.Equal(expected, Config.DebugMode);
    }

    /// <summary>
    /// The value is stored in all four cases, but the console is touched only while a host exists.
    /// Switching off counts as a switch too: with the game running, false gives one switch and a
    /// console that is not enabled.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 1)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 1, 0)]
    [InlineData(false, false, 0, 0)]
    public void Setting_debug_mode_stores_it_and_switches_the_console_only_while_the_game_runs(bool on, bool running, int stored, int switches)
    {
        var console = new FakeConsole();
        Config.DebugConsole = console;
        using var host = running ? Frames.CreateHost() : null;

        Config.DebugMode = on;
        // Drops what is in memory, so the check below reads what was really stored. Its default of
        // -1 tells a missing value from a stored 0.
        env.Restart();

        Assert.Equal(stored, Settings.GetInt("FoundationConfigs.DebugMode", -1));
        Assert.Equal(switches, console.Switches);
        Assert.Equal(on && running, console.Enabled);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void First_use_gives_the_console_its_info_text_and_opens_it_when_debug_mode_is_stored(int stored, bool opened)
    {
        // The stored value, the console and the host must all be in place before Config is first
        // used, because that is when the console is set up.
        Settings.SetInt("FoundationConfigs.DebugMode", stored);
        Application.Version = "3.1.4";
        var console = new FakeConsole();
        Config.DebugConsole = console;
        using var host = Frames.CreateHost();

        // The value is not needed; reading it is what triggers the first use.
        _ = Config.Update;

        Assert.Equal(opened, console.Enabled);
        Assert.NotNull(console.OnDisplayInfo);
        // The version comes from Application.Version, and the text passed in has no influence on
        // the result.
        Assert.Equal("Ver: 3.1.4\nId: ABCD EFGH 1234", console.OnDisplayInfo("ignored"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Saved_model_is_kept_under_the_asset_name_and_version_and_wins_over_the_asset(int version)
    {
        // The two dollar signs make single braces plain JSON text and fill in only the version in
        // double braces. The asset's level of 2 differs from the 9 saved below, so the later check
        // can tell which one won.
        env.UseAssets(("InfrastructureConfig", $$"""{ "version": {{version}}, "dynamicModel": { "adPlaces": { "rewardedMinLevel": 2 } } }"""));

        Config.AdPlaces.rewardedMinLevel = 9;
        Config.Update.mode = Update.Mode.Force;
        Config.Save();
        env.Restart();

        // The version is part of the record's name: version 4 is kept as InfrastructureConfig4.
        // Raising the asset's version therefore leads to a different record, and a model saved
        // under the earlier version is no longer the one read.
        Assert.True(File.Exists(env.RecordPath("InfrastructureConfig" + version)));
        Assert.Equal(9, Config.AdPlaces.rewardedMinLevel);
        Assert.Equal(Update.Mode.Force, Config.Update.mode);
    }

    [Fact]
    public void Changes_that_are_not_saved_last_only_for_the_run()
    {
        Config.AdPlaces.interstitialMinLevel = 40;
        env.Restart();

        // 3 is the shipped level, so the 40 was gone once the new run loaded the asset again.
        Assert.Equal(3, Config.AdPlaces.interstitialMinLevel);
        Assert.Empty(env.RecordFiles());
    }

    /// <summary>
    /// Texts shorter than two characters are passed over without being read, and "null" reads
    /// without error but yields no model. Both are silent, whereas "xy" in the next test is long
    /// enough to be read and so logs an error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("x")]
    [InlineData("null")]
    public void Save_of_a_text_too_short_or_without_a_model_changes_nothing_and_logs_nothing(string json)
    {
        // Kept to compare the reference, not the contents: the current model must stay the same
        // object, not be replaced by an equal one.
        var before = Config.DynamicData;

        Config.Save(json);

        Assert.Same(before, Config.DynamicData);
        Assert.Empty(env.RecordFiles());
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The texts fail in different ways: no JSON at all, JSON cut short, a list in place of an
    /// object, a text where an enum number belongs and a text where a level belongs.
    /// </summary>
    [Theory]
    [InlineData("xy")]
    [InlineData("""{ "update": """)]
    [InlineData("[1, 2]")]
    [InlineData("""{ "update": { "mode": "Force" } }""")] // kinds travel as numbers
    [InlineData("""{ "adPlaces": { "rewardedMinLevel": "high" } }""")]
    public void Save_of_a_text_that_does_not_read_logs_an_error_and_changes_nothing(string json)
    {
        var before = Config.DynamicData;

        Config.Save(json);

        Assert.Same(before, Config.DynamicData);
        // The model is rejected as a whole, so one bad value does not let the others through, and
        // nothing is written to disk.
        Assert.Equal(3, Config.AdPlaces.interstitialMinLevel);
        Assert.Empty(env.RecordFiles());
        var error = Assert.Single(log.Texts(LogLevel.Error));
        Assert.StartsWith("[Config] Can't read the dynamic model: ", error);
    }

    [Fact]
    public void Save_of_a_model_replaces_it_whole_with_missing_keys_at_their_defaults_and_keeps_it()
    {
        Config.Save("""{ "update": { "mode": 2 }, "adPlaces": { "luckyAgain": { "type": 1, "name": "lucky_twice", "reward": 3 } } }""");
        // The values below must come from the saved record, since a new run has dropped the model
        // held in memory.
        env.Restart();

        Assert.Equal(Update.Mode.Force, Config.Update.mode);
        Assert.Equal("lucky_twice", Config.AdPlaces.luckyAgain.name);
        Assert.Equal(3, Config.AdPlaces.luckyAgain.reward);

        // The shipped asset's minimum level and schedule are gone with the model they came in.
        Assert.Equal(0, Config.AdPlaces.interstitialMinLevel);
        // Keys missing from the saved text fall back to the defaults in code, not to the shipped
        // asset: the interstitial level goes from 3 to 0 and the schedule becomes empty, while
        // campaignStart keeps its name because that is also its default in code. A text meant to
        // change one value must therefore carry everything else that should stay.
        Assert.Equal("campaign_start", Config.AdPlaces.campaignStart.name);
        Assert.Empty(Config.Notifications.items);
        Assert.Empty(log.Lines);
    }
}
