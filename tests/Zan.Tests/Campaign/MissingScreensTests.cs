/*
 * Runs the campaign callbacks with the default templates and with a path where none exist, and
 * checks the roads and colour chosen when no test hooks replace them. Pointing
 * GameManager.StatesPath at a missing folder makes later screens fail to open, and the tests then
 * look at the error log, the profile and the time scale.
 */
using Engine;
using Zan.Tests.Support;
using Lumex;

namespace Zan.Tests.Campaign;

/// <summary>A campaign screen whose template cannot be found only says so; the flow itself goes on.</summary>
public sealed class MissingScreensTests : GameTestBase
{
    public MissingScreensTests() => GameProfile.Initialize();

    [Fact]
    public void A_missing_win_or_lose_screen_is_logged_and_the_profile_still_changes()
    {
        GameProfile.Level = 4;
        CampaignLogic.ResetGame();

        CampaignLogic.StartGame();
        // Changed only after StartGame, so the playing screen opens normally and just the later
        // screens are missing.
        GameManager.StatesPath = "Missing/";
        // The loss keeps level 4 and the win moves on to 5; the two errors are expected in the
        // same order.
        PlayInfo.onLost!(() => { });
        PlayInfo.onWin!(() => { });

        Assert.IsType<State_Playing>(GameManager.CurrentState);
        Assert.Equal(5, GameProfile.Level);
        Assert.Equal(
            ["GameManager could not find State_Lose", "GameManager could not find State_Win"],
            Log.Texts(LogLevel.Error));
    }

    [Fact]
    public void The_shipped_lose_and_win_screens_open_over_the_level()
    {
        GameProfile.Level = 4;
        CampaignLogic.ResetGame();
        CampaignLogic.loadPlayground = static () => { };
        CampaignLogic.StartGame();

        PlayInfo.onLost!(() => { });
        Assert.IsType<State_Lose>(GameManager.CurrentState);
        PlayInfo.onWin!(() => { });

        Assert.IsType<State_Win>(GameManager.CurrentState);
        Assert.Equal(5, GameProfile.Level);
        Assert.Empty(Log.Texts(LogLevel.Error));
    }

    [Fact]
    public void Leaving_without_a_pause_popup_plays_on_at_full_speed()
    {
        CampaignLogic.ResetGame();
        CampaignLogic.StartGame();
        GameManager.StatesPath = "Missing/";
        var choices = new List<bool>();

        PlayInfo.onLeave!(choices.Add);

        // With no popup to ask the player, time must not stay stopped, and the answer is false,
        // which means play on.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal([false], choices);
        Assert.Contains("game could not find Popup_Pause", Log.Texts(LogLevel.Error));
    }

    /// <summary>
    /// Lengths round to the nearest whole number, with halves going to the even one, so 3.5 gives 4
    /// but 2.5 gives 2. Negative lengths give no roads.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 4)]
    [InlineData(2.5f, 2)]
    [InlineData(0f, 0)]
    [InlineData(-3f, 0)]
    public void A_prepared_level_has_as_many_road_pieces_as_the_difficulty_asks_the_same_every_time(float length, int count)
    {
        GameConfig.Difficulty.levelLength = Curve.Constant(length);
        GameProfile.Level = 6;

        CampaignLogic.ResetGame();
        var first = PlayInfo.level.roads;
        // Prepares the same level again; roads picked afresh at random on each call would fail the
        // comparison below.
        CampaignLogic.ResetGame();

        Assert.Equal(count, first.Count);
        // Road ids are positions in Roads.All, so the last valid one is Count - 1.
        Assert.All(first, id => Assert.InRange(id, 0, Zan.Factory.Roads.All.Count - 1));
        Assert.Equal(first, PlayInfo.level.roads);
        Assert.InRange((int)PlayInfo.level.playerInitialColor, (int)ElementsColor.Purple, (int)ElementsColor.Orange);
    }
}
