/*
 * Follows a campaign level from preparation to its end. CampaignLogic.ResetGame fills the static
 * PlayInfo from the profile, StartGame installs the onWin, onLost and onLeave callbacks and opens
 * the playing screen, and the tests invoke those callbacks as the level would. ResetGame clears
 * the callbacks, so it has to run before StartGame. The constructor replaces the colour, road and
 * playground hooks with recorders that write to the calls list, and fixes the reward, so results
 * can be worked out exactly.
 */
using Engine;
using Zan.Tests.Support;
using Infrastructure;
using Lumex;
using Zan.Model;

namespace Zan.Tests.Campaign;

public sealed class CampaignFlowTests : GameTestBase
{
    private readonly List<string> calls = [];

    public CampaignFlowTests()
    {
        GameProfile.Initialize();
        Analytics.Initialize(Backend);
        // The hooks return fixed values built from the level number, so level 7 has the roads 7,
        // 2, 1, and the log shows which level was asked for and in what order.
        CampaignLogic.choosePlayerColor = level =>
        {
            calls.Add("color " + level);
            return ElementsColor.Green;
        };
        CampaignLogic.selectRoads = level =>
        {
            calls.Add("roads " + level);
            return [level, 2, 1];
        };
        CampaignLogic.loadPlayground = () => calls.Add("load playground");
        // A 100 percent chance of 3 to 3 gems takes luck out of the roll: each prepared level
        // carries a reward of exactly 3 gems.
        GameConfig.Rewards.levelEnds = new TintaraRewardData
        {
            packs = [new TintaraRewardData.Pack { gems = new Vector3Int(100, 3, 3) }],
        };
        UseScreenTemplates(typeof(State_Playing), typeof(State_Win), typeof(State_Lose), typeof(Popup_Pause));
    }

    [Fact]
    public void A_new_player_is_given_level_1_with_no_gems()
    {
        CampaignLogic.ResetGame();

        Assert.Equal((1, "Level 1"), (PlayInfo.level.index, PlayInfo.level.name));
        Assert.Equal(["color 1", "roads 1"], calls);
        Assert.Equal(0, Profile.Gems);
    }

    [Fact]
    public void Preparing_a_level_describes_the_profiles_current_level_afresh()
    {
        GameProfile.Level = 7;
        // These are leftovers of an earlier level, and preparing the next one must wipe them.
        PlayInfo.stats.grabGems = 5;
        PlayInfo.heroId = 4;
        PlayInfo.onWin = _ => { };

        CampaignLogic.ResetGame();

        var level = PlayInfo.level;
        Assert.Equal((7, "Level 7", 0, 0), (level.index, level.name, level.keys, level.theme));
        Assert.Equal(ElementsColor.Green, level.playerInitialColor);
        Assert.Equal([7, 2, 1], level.roads);
        Assert.Equal(["color 7", "roads 7"], calls);
        // The reward is rolled during preparation, before play starts, so it is already 3 here.
        Assert.Equal((0, 3, 0), (PlayInfo.reward.keys, PlayInfo.reward.gems, PlayInfo.reward.hero));
        // The two extra powers return to 1, not 0.
        Assert.Equal((0, 0, 1f, 1f), (PlayInfo.heroId, PlayInfo.stats.grabGems, PlayInfo.stats.runExtraPower, PlayInfo.stats.shootExtraPower));
        Assert.Null(PlayInfo.onLeave);
        Assert.Null(PlayInfo.onLost);
        Assert.Null(PlayInfo.onWin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Debug_mode_logs_the_prepared_level(bool debug)
    {
        GameConfig.DebugMode = debug;
        GameProfile.Level = 3;

        CampaignLogic.ResetGame();

        // Filters by prefix because other info lines may be in the log as well.
        var logged = Log.Texts(LogLevel.Info).Where(t => t.StartsWith("PlayInfo:", StringComparison.Ordinal)).ToList();
        Assert.Equal(debug ? 1 : 0, logged.Count);
        if (debug)
        {
            Assert.StartsWith("PlayInfo:{", logged[0], StringComparison.Ordinal);
            Assert.Contains("\"name\": \"Level 3\"", logged[0], StringComparison.Ordinal);
            Assert.Contains("\"index\": 3", logged[0], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Starting_installs_the_campaign_callbacks_and_opens_the_playing_screen_over_the_back_stack()
    {
        CampaignLogic.ResetGame();
        // Puts a screen underneath first, to show that starting a level stacks on top of it; the
        // back stack lists the newest first.
        GameManager.OpenState<State_Win>();

        CampaignLogic.StartGame();

        Assert.NotNull(PlayInfo.onLeave);
        Assert.NotNull(PlayInfo.onLost);
        Assert.NotNull(PlayInfo.onWin);
        Assert.IsType<State_Playing>(GameManager.CurrentState);
        Assert.Equal([typeof(State_Playing), typeof(State_Win)], GameManager.BackStack);
    }

    /// <summary>
    /// With level 7, 4 collected and 30 stacked, the reward is 3 + 30 = 33 and the profile gains 37
    /// gems and reaches level 8. Collected gems and reward are reported as separate events, and a
    /// null earning means nothing was collected, so only the reward event is expected.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, null)]
    [InlineData(7, 4, 30, "EarnReource Win_level gems 4")]
    [InlineData(1, 2, 5, "EarnReource Win_level gems 2")]
    public void Winning_pays_the_collected_gems_and_the_reward_moves_to_the_next_level_and_saves(int level, int collected, int stacked, string? earning)
    {
        GameProfile.Level = level;
        CampaignLogic.ResetGame();
        CampaignLogic.StartGame();
        PlayInfo.stats.grabGems = collected;
        PlayInfo.stats.grabbedObstaclesScore = stacked;
        // The level may end in slow motion, and winning has to bring the time scale back to 1.
        Time.TimeScale = 0.4f;
        var exited = false;

        PlayInfo.onWin!(() => exited = true);

        var reward = 3 + stacked;
        Assert.Equal(level + 1, GameProfile.Level);
        Assert.Equal(collected + reward, GameProfile.Gems);
        Assert.Equal(earning is null ? ["EarnReource Win_Gem gems " + reward] : [earning, "EarnReource Win_Gem gems " + reward], CurrencyEvents);
        // The stacked score is added to the stored reward itself, so PlayInfo.reward holds the
        // amount really paid, without the collected gems.
        Assert.Equal(reward, PlayInfo.reward.gems);
        Assert.True(GameProfile.HasHero(0));
        Assert.Equal(1f, Time.TimeScale);
        Assert.IsType<State_Win>(GameManager.CurrentState);
        // Winning opens the screen but does not yet leave the level; the exit callback has not run
        // at this point.
        Assert.False(exited);
        // Reads the stored profile with no frame run in between, so the save must happen inside
        // the callback.
        Assert.Equal((level + 1, collected + reward), (ReadLocalCopy()!.level.Value, ReadLocalCopy()!.gems.Value));
    }

    /// <summary>
    /// With 6 collected and 20 stacked, the reward is 23 and the profile gains 29 gems, but the
    /// level stays at 7.
    /// </summary>
    [Theory]
    [InlineData(7, 6, 20, "EarnReource Lose_level gems 6")]
    [InlineData(7, 0, 0, null)]
    [InlineData(2, 1, 9, "EarnReource Lose_level gems 1")]
    public void Losing_pays_the_collected_gems_and_the_reward_keeps_the_level_and_saves(int level, int collected, int stacked, string? earning)
    {
        GameProfile.Level = level;
        CampaignLogic.ResetGame();
        CampaignLogic.StartGame();
        PlayInfo.stats.grabGems = collected;
        PlayInfo.stats.grabbedObstaclesScore = stacked;
        // Drops the colour and road entries left by ResetGame, so the list holds only what losing
        // causes.
        calls.Clear();

        PlayInfo.onLost!(() => calls.Add("exit playing"));

        var reward = 3 + stacked;
        Assert.Equal(level, GameProfile.Level);
        Assert.Equal(collected + reward, GameProfile.Gems);
        Assert.Equal(earning is null ? ["EarnReource Lose_gem gems " + reward] : [earning, "EarnReource Lose_gem gems " + reward], CurrencyEvents);
        Assert.Equal(reward, PlayInfo.reward.gems);
        Assert.Equal((level, collected + reward), (ReadLocalCopy()!.level.Value, ReadLocalCopy()!.gems.Value));
        var lose = Assert.IsType<State_Lose>(GameManager.CurrentState);
        Assert.Empty(calls);

        lose.onClose!();

        // The level is left before the playground loads again, and both wait until the lose screen
        // is closed.
        Assert.Equal(["exit playing", "load playground"], calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_pauses_under_the_pause_popup_until_the_player_chooses(bool goHome)
    {
        CampaignLogic.ResetGame();
        CampaignLogic.StartGame();
        var choices = new List<bool>();

        PlayInfo.onLeave!(choices.Add);

        Assert.Equal(0f, Time.TimeScale);
        var pause = Assert.IsType<Popup_Pause>(GameManager.CurrentPopup);
        Assert.Empty(choices);

        // Closing the popup passes the choice on and restarts time, whichever way the player
        // decides.
        pause.onClose!(goHome);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal([goHome], choices);
        // Leaving is neither a win nor a loss, so it pays no gems and reports no event.
        Assert.Equal(0, GameProfile.Gems);
        Assert.Empty(Backend.Events);
    }
}
