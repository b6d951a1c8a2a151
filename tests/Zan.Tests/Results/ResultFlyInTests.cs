/*
 * Follows the gems frame by frame after a result screen is left. Each test ends a level with 5
 * stacked and 7 rolled, a reward of 12, and compares three things: the number on the counter, the
 * balance in the profile, which is paid before the flight, and the moment the home screen opens.
 * The counter's events supply the samples and the landing frame.
 */
using Engine;
using Lumex;

namespace Zan.Tests.Results;

/// <summary>Leaving a result screen with reward gems: they fly into the screen's counter, which counts up to the balance, then home.</summary>
public sealed class ResultFlyInTests : ResultsTestBase
{
    private const int LeaveFrames = 150; // the longest the screen may wait: 2.5 s at 60 frames a second

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_counter_counts_the_reward_up_to_the_balance_and_home_follows_when_the_last_gem_lands(bool won)
    {
        var before = GameProfile.Gems;
        var screen = EndLevel(won, stacked: 5, rolled: 7);
        var counter = Counter(screen);
        var shown = new List<int> { Shown(counter) };
        counter.OnParticleDead += () => shown.Add(Shown(counter));
        var landed = -1;
        var frames = 0;
        // The frame in progress is not yet counted when this fires, so a landing during the first
        // frame would record 0 and fail the range check below.
        counter.OnFinished += () => landed = frames;
        Assert.Equal(before, shown[0]);

        screen.noButton!.onClick.Invoke();
        // The extra 5 frames end the loop if the screen never leaves, and the state check after it
        // then fails.
        while (GameManager.CurrentState == screen && frames < LeaveFrames + 5)
        {
            Host.RunFrames(1);
            frames++;
        }

        Assert.IsType<State_Main>(GameManager.CurrentState);
        Assert.InRange(landed, 1, LeaveFrames - 1);
        // Since landed is one behind the running count, this lets home open in the landing frame
        // or the one after.
        Assert.True(frames <= landed + 2, $"home came {frames - landed} frames after the last gem");
        Assert.Equal(before + 12, shown[^1]);
        // Equal to its own sorted copy, so the counter never steps down.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(before + 12, GameProfile.Gems);
        Assert.Single(RewardEarnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_during_the_flight_lands_the_gems_at_once_and_goes_home_having_paid_once(bool won)
    {
        var before = GameProfile.Gems;
        var screen = EndLevel(won, stacked: 5, rolled: 7);
        var counter = Counter(screen);

        screen.noButton!.onClick.Invoke();
        Host.RunFrames(5);
        Assert.Same(screen, GameManager.CurrentState);
        Assert.True(counter.IsAnimating);
        Assert.True(Shown(screen.skipButton));

        screen.skipButton!.onClick.Invoke();
        // The second tap comes before any frame has run, and must neither pay again nor leave
        // twice.
        screen.skipButton.onClick.Invoke();
        Assert.Equal((before + 12).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.text!.text);
        Host.RunFrames(LeaveFrames);

        Assert.IsType<State_Main>(GameManager.CurrentState);
        Assert.Equal([typeof(State_Main)], GameManager.BackStack);
        Assert.Equal(before + 12, GameProfile.Gems);
        Assert.Single(RewardEarnings);
        Assert.True(Calls.Count(c => c == "exit") <= 1);
    }

    [Fact]
    public void After_a_claim_the_counter_still_starts_from_the_balance_before_the_level()
    {
        var before = GameProfile.Gems;
        var screen = EndLevel(won: true, stacked: 5, rolled: 7);
        var counter = Counter(screen);

        screen.adButton!.onClick.Invoke();
        Network.Close(rewarded: true);

        // The claim has raised the balance by 60, 12 times 5, yet the counter holds the old number
        // until the gems fly.
        Assert.Equal(before, Shown(counter));
        Assert.Equal(before + 60, GameProfile.Gems);
    }

    private static UiGemsPresenter Counter(ResultScreen screen)
    {
        var counter = screen.GetComponentInChildren<UiGemsPresenter>();
        Assert.NotNull(counter);
        Assert.NotNull(counter.particleRenderer);
        return counter;
    }

    /// <summary>
    /// Chosen over the base class's visibility check when the argument is a UiGemsPresenter; a
    /// button still goes to the base version.
    /// </summary>
    private static int Shown(UiGemsPresenter counter) => int.Parse(counter.text!.text, System.Globalization.CultureInfo.InvariantCulture);
}
