/*
 * Checks what surrounds the payout on the two result screens: the win screen's level progress, the
 * analytics report, vibration, the timing of interstitials, the clean-up on the way home and the
 * reward label. The setup starts at level 7 and records the campaign's exit and playground loads
 * in Calls, so their order can be compared. The win screen shows its interstitial soon after
 * opening, the lose screen only when it is left.
 */
using Engine;
using Engine.UI;
using Lumex;

namespace Zan.Tests.Results;

/// <summary>What each result screen reports and shows besides the reward, and how each goes home.</summary>
public sealed class WinAndLoseFlowTests : ResultsTestBase
{
    /// <summary>
    /// Levels come in groups of five, 1 to 5, 6 to 10 and so on, and the bar ends in the middle of
    /// the next level's fifth. For next level 13 in the group from 11 that is 2/5 plus 0.1, or 0.5.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 5, 0.9f)]
    [InlineData(5, 6, 6, 0.1f)]
    [InlineData(1, 1, 2, 0.3f)]
    [InlineData(12, 11, 13, 0.5f)]
    public void The_win_screen_shows_the_group_of_levels_that_holds_the_next_level(int won, int first, int next, float bar)
    {
        GameProfile.Level = won;
        // The setup has already reset the game at level 7, so it is reset again to take up the new
        // level.
        CampaignLogic.ResetGame();

        var screen = Assert.IsType<State_Win>(EndLevel(won: true));

        Assert.Equal($"Level {won} Complete", screen.completedLevel!.text);
        Assert.Equal(Enumerable.Range(first, 5), screen.levelsProgressViews.Select(v => v.Level));
        Assert.Equal(bar, screen.levelsProgress!.fillAmount, 4);
        var reached = Assert.Single(screen.levelsProgressViews, v => v.Level == next);
        Assert.Equal(reached.colorReached, reached.background!.color);
        // The group's last place shows an icon where the others show their number.
        Assert.True(screen.levelsProgressViews[4].bounceLevelIcon!.ActiveSelf);
        Assert.False(screen.levelsProgressViews[4].index!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_win_screen_holds_the_reward_only_when_there_is_one(int rolled, bool held)
    {
        var screen = Assert.IsType<State_Win>(EndLevel(won: true, rolled: rolled));

        Assert.Equal(held, screen.rewardGemsHolder!.ActiveSelf);
    }

    [Fact]
    public void The_win_screen_reports_the_win_and_shows_an_interstitial_a_tenth_of_a_second_in()
    {
        PlayInfo.stats.grabbedObstaclesScore = 4;
        // Called directly because EndLevel runs ten frames, by which time the interstitial would
        // already have been shown.
        CampaignLogic.OnWin(() => { });
        Host.RunFrame();
        Assert.DoesNotContain("ShowInterstitial win-interst", Network.Shows);

        Host.RunFrames(8);

        Assert.Equal(["ShowInterstitial win-interst"], Network.Shows);
        Assert.Contains("LevelEnd campaign 7 True", Backend.Events);
    }

    [Fact]
    public void The_lose_screen_reports_the_loss_vibrates_and_shows_an_interstitial_only_on_leaving()
    {
        Vibrator.Reset();
        var screen = EndLevel(won: false, stacked: 3);

        Assert.Contains("LevelEnd campaign 7 False", Backend.Events);
        Assert.Equal(GameConfig.StaticData.vibration.lose, Vibrator.LastMilliseconds);
        // Ten frames have passed, enough for the win screen to have shown its interstitial.
        Assert.Empty(Network.Shows);

        screen.noButton!.onClick.Invoke();

        Assert.Equal(["ShowInterstitial lose-interst"], Network.Shows);
    }

    [Fact]
    public void Leaving_the_lose_screen_runs_the_campaigns_exit_then_opens_a_fresh_home_screen()
    {
        var screen = EndLevel(won: false, stacked: 3);
        Rateus.Current = 5;
        Time.TimeScale = 0.2f;
        // Left open on purpose: going home has to close it.
        var popup = GameManager.OpenPopup<Popup_Confirm>();

        screen.noButton!.onClick.Invoke();
        Assert.Equal(1f, Time.TimeScale);
        Host.RunFrames(1);
        // The time scale is restored at the tap, but the exit waits while the 3 reward gems fly.
        Assert.Empty(Calls);

        // The gems fly for at most the 2.5 s the screen may wait.
        Host.RunFrames(151);

        // The whole list is compared, so the exit must run once and before both playground loads.
        Assert.Equal(["exit", "load playground", "load playground"], Calls);
        Assert.IsType<State_Main>(GameManager.CurrentState);
        Assert.Equal([typeof(State_Main)], GameManager.BackStack);
        Assert.Empty(GameManager.Popups);
        Assert.NotNull(popup);
    }

    [Fact]
    public void The_reward_view_counts_up_to_the_multiplied_reward()
    {
        var screen = EndLevel(won: false, stacked: 12);
        var view = Assert.Single(screen.GetComponentsInChildren<UiPlayModelView>(), v => v.type == UiPlayModelView.Type.RewardGems);
        Host.RunFrames(130);
        Assert.Equal("12", view.label!.text);

        screen.adButton!.onClick.Invoke();
        Network.Close(rewarded: true);
        Host.RunFrames(130);

        // The label moves on from 12 to the multiplied 60 on the same view, without the screen
        // being reopened.
        Assert.Equal("60", view.label.text);
        Assert.IsType<Text>(view.label);
    }
}
