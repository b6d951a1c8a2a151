/*
 * Drives both result screens through their buttons and checks the payout at every turn. The reward
 * is paid when the level ends, a rewarded ad raises it to five times as much by paying the
 * difference, and leaving pays nothing more. The held ad provider lets a test decide when and how
 * an ad answers, so taps can fall before, during or after it. Balance, saved copy and analytics
 * events are compared together, because a double payment could show in any of them.
 */
using Engine;
using Lumex;

namespace Zan.Tests.Results;

/// <summary>The lose and win screens: what they offer, what they pay, and the way home.</summary>
public sealed class ResultScreenTests : ResultsTestBase
{
    private const int LeaveFrames = 150; // 2.5 s at 60 frames a second

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_reward_gems_only_next_shows_and_leaving_pays_nothing_at_once(bool won)
    {
        var gems = GameProfile.Gems;
        var screen = EndLevel(won);

        Assert.False(Shown(screen.adButton));
        Assert.False(Shown(screen.noButton));
        Assert.True(Shown(screen.nextButton));

        screen.nextButton!.onClick.Invoke();

        // No frame has run since the click: with no gems to fly, home opens within the click
        // itself.
        Assert.IsType<State_Main>(GameManager.CurrentState);
        Assert.Equal([typeof(State_Main)], GameManager.BackStack);
        Assert.Equal(gems, GameProfile.Gems);
        Assert.Empty(RewardEarnings);
    }

    [Theory]
    [InlineData(false, "ShowRewarded lose-claim", "EarnReource Lose_gem gems 12", "EarnReource Lose_gem gems 48")]
    [InlineData(true, "ShowRewarded win-claim", "EarnReource Win_Gem gems 12", "EarnReource Win_Gem gems 48")]
    public void A_reward_of_12_is_paid_and_saved_at_once_and_a_claim_adds_48_more(bool won, string show, string reward, string extra)
    {
        var gems = GameProfile.Gems;
        var screen = EndLevel(won, stacked: 5, rolled: 7);
        Assert.Equal("CLAIM x5", screen.adButton!.GetComponentInChildren<Engine.UI.Text>()!.text);
        Assert.Equal(gems + 12, GameProfile.Gems);
        // The saved copy already has the 12, so quitting before any button is pressed would not
        // lose the reward.
        Assert.Equal(gems + 12, ReadLocalCopy()!.gems.Value);
        Assert.Equal([reward], RewardEarnings);

        screen.adButton.onClick.Invoke();
        // The ad is still up here, and the disabled button keeps a second one from being asked
        // for.
        Assert.False(screen.adButton.interactable);
        Network.Close(rewarded: true);

        // The reward becomes 12 times 5, which is 60. As 12 were paid at the end of the level,
        // only 48 are added.
        Assert.Equal(60, PlayInfo.reward.gems);
        Assert.Equal(gems + 60, GameProfile.Gems);
        Assert.Equal(gems + 60, ReadLocalCopy()!.gems.Value);
        Assert.Equal([reward, extra], RewardEarnings);
        Assert.Contains(show, Network.Shows);
        Assert.False(Shown(screen.adButton));
        Assert.True(Shown(screen.nextButton));

        screen.nextButton!.onClick.Invoke();
        Host.RunFrames(LeaveFrames + 1);

        Assert.IsType<State_Main>(GameManager.CurrentState);
        Assert.Equal(gems + 60, GameProfile.Gems);
        Assert.Equal([reward, extra], RewardEarnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_claim_going_on_leaves_no_ghost_of_the_no_button_under_next(bool won)
    {
        var screen = EndLevel(won, stacked: 5, rolled: 7);
        Host.RunFrames(90);
        screen.adButton!.onClick.Invoke();
        Network.Close(rewarded: true);
        Host.RunFrames(90);

        screen.nextButton!.onClick.Invoke();
        // A few frames into leaving, the screen is still visible, which is when a faded button
        // could wrongly come back.
        Host.RunFrames(5);

        Assert.Equal(0f, screen.noButton!.GetComponent<Engine.UI.CanvasGroup>()!.alpha);
        Assert.False(screen.noButton.interactable);
        Assert.True(screen.nextButton.GetComponent<Engine.UI.CanvasGroup>()!.alpha > 0f);
    }

    [Theory]
    [InlineData(false, 30, 30, true)]
    [InlineData(false, 31, 30, true)]
    [InlineData(false, 29, 30, false)]
    [InlineData(true, 30, 30, true)]
    [InlineData(true, 31, 30, true)]
    [InlineData(true, 29, 30, false)]
    [InlineData(false, 0, 0, false)]
    [InlineData(true, 0, 0, false)]
    public void A_stacked_score_reaching_the_best_is_a_new_highscore(bool won, int stacked, int best, bool high)
    {
        // Has to be set before the level ends, because ending it compares the score with the best
        // and stores the higher one.
        GameProfile.Score = best;

        var screen = EndLevel(won, stacked);

        // Equalling the best counts, so 30 against 30 is a highscore, but 0 against 0 is not.
        Assert.Equal(high, screen.HighScore);
        Assert.Equal(high, screen.youScored!.text == ResultScreen.HighScoreText);
        Assert.Equal(stacked.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.finalScore!.text);
        // The text keeps the best from before this level, even when 31 has just beaten 30; on a
        // highscore the line is hidden.
        Assert.Equal("Best Score - " + best.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.bestScore!.text);
        Assert.Equal(!high, screen.bestScore.GameObject.ActiveSelf);
        Assert.Equal(Math.Max(stacked, best), GameProfile.Score);
        if (screen is State_Win win)
        {
            Assert.Equal(high, win.highscoreParticle!.IsPlaying());
        }
    }

    [Theory]
    [InlineData(false, "closed early")]
    [InlineData(false, "no ad")]
    [InlineData(true, "closed early")]
    [InlineData(true, "no ad")]
    public void A_failed_claim_leaves_the_offer_as_it_was(bool won, string failure)
    {
        var screen = EndLevel(won, stacked: 12);

        screen.adButton!.onClick.Invoke();
        if (failure == "no ad")
        {
            Network.Fail();
            var box = Assert.IsType<Popup_Confirm>(Assert.Single(GameManager.Popups));
            // After a failed ad the button stays disabled until the message is confirmed, so a new
            // claim cannot start beneath the popup.
            Assert.False(screen.adButton.interactable);
            box.okButton!.onClick.Invoke();
        }
        else
        {
            Network.Close(rewarded: false);
        }

        Assert.True(screen.adButton.interactable);
        Assert.True(Shown(screen.adButton));
        Assert.False(Shown(screen.nextButton));
        Assert.Equal(ResultScreen.ClaimState.Offered, screen.Claim);
        Assert.Equal(12, PlayInfo.reward.gems);

        // A retry after the failure works and still multiplies the base 12, giving 60.
        screen.adButton.onClick.Invoke();
        Network.Close(rewarded: true);
        Assert.Equal(60, PlayInfo.reward.gems);
    }

    /// <summary>
    /// Leaving settles the reward: in "claim no yes" the ad is watched to its end after the tap on
    /// no, and the total stays 12. In "claim claim yes yes next" the repeats add nothing to the 60.
    /// </summary>
    [Theory]
    [InlineData("claim claim yes yes next", 60)]
    [InlineData("claim yes next next no back", 60)]
    [InlineData("claim no yes", 12)]
    [InlineData("claim back fail claim yes", 12)]
    [InlineData("no claim yes next", 12)]
    [InlineData("claim yes fail claim yes next", 60)]
    public void However_taps_and_ad_answers_interleave_the_reward_is_paid_once(string steps, int paid)
    {
        foreach (var won in new[] { false, true })
        {
            // Read anew on each pass, since the balance carries over from the lose screen to the
            // win screen.
            var gems = GameProfile.Gems;
            var screen = EndLevel(won, stacked: 12);
            foreach (var step in steps.Split(' '))
            {
                Do(screen, step);
            }

            Host.RunFrames(LeaveFrames + 2);
            Assert.Equal(gems + paid, GameProfile.Gems);
            var prefix = won ? "EarnReource Win_Gem gems " : "EarnReource Lose_gem gems ";
            // Earnings from both passes pile up in the same list, so the prefix picks out those of
            // the screen under test.
            Assert.Equal(paid == 60 ? [prefix + 12, prefix + 48] : [prefix + 12], RewardEarnings.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)));
            Assert.IsType<State_Main>(GameManager.CurrentState);
            // Clears any popup left by a failed ad, so the second pass starts without it.
            GameManager.ClosePopup(closeAll: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_is_the_no_button(bool won)
    {
        // The base setup uses only the static side of GameManager; the live component and the key
        // source are added so that a frame can pick up the Escape press.
        new GameObject("Screens").AddComponent<GameManager>();
        var keys = new VirtualInput();
        Input.Source = keys;
        var gems = GameProfile.Gems;
        var screen = EndLevel(won, stacked: 12);

        keys.Press(Engine.Key.Escape);
        Host.RunFrame();
        keys.Release(Engine.Key.Escape);

        Assert.True(screen.Leaving);
        Assert.Equal(gems + 12, GameProfile.Gems);
        Assert.False(screen.adButton!.interactable);
        Assert.False(screen.noButton!.interactable);
        Assert.DoesNotContain(Network.Shows, s => s.StartsWith("ShowRewarded", StringComparison.Ordinal));
        Host.RunFrames(LeaveFrames + 2);
        Assert.IsType<State_Main>(GameManager.CurrentState);
    }

    /// <summary>
    /// Turns one word of a step string into a tap or an ad answer. An answer with no ad waiting
    /// does nothing, because the provider's queue is then empty.
    /// </summary>
    private void Do(ResultScreen screen, string step)
    {
        switch (step)
        {
            case "claim":
                screen.adButton!.onClick.Invoke();
                break;
            case "yes":
                Network.Close(rewarded: true);
                break;
            case "fail":
                Network.Fail();
                // Dismisses the message a failed ad opens; there may be none, hence the null
                // check.
                GameManager.CurrentPopup?.Back();
                break;
            case "next":
                screen.nextButton!.onClick.Invoke();
                break;
            case "no":
                screen.noButton!.onClick.Invoke();
                break;
            case "back":
                screen.Back();
                break;
        }

        // A frame passes after every step, so consecutive steps never share one.
        Host.RunFrame();
    }
}
