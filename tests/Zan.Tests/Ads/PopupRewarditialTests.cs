/*
 * Checks the popup that counts down before a Rewarditial ad and lets the player decline it. The
 * constructor installs a fake ad network, and Open shows the popup with a callback that adds
 * "success/rewarded" to the answers list. Tests then run host frames and compare the answers, the
 * ads the network was asked to show and the popups still open. Tests that need a certain delay set
 * the static Rewarditial.Delay before Open.
 */
using Engine;
using Zan.Tests.Support;
using Infrastructure;
using Lumex;

namespace Zan.Tests.Advertising;

public sealed class PopupRewarditialTests : GameTestBase
{
    private readonly FakeAdProvider network = new();
    private readonly List<string> answers = [];
    private readonly Ad.Place place = new(Ad.Type.Rewarditial, "bonus-video");

    public PopupRewarditialTests() => Ad.Initialize(network);

    [Theory]
    [InlineData(0, new[] { "0" })]
    [InlineData(2, new[] { "2", "1", "0" })]
    [InlineData(5, new[] { "5", "4", "3", "2", "1", "0" })]
    public void The_countdown_shows_each_second_from_the_delay_down_to_0_then_asks_for_the_ad(int delay, string[] counted)
    {
        Rewarditial.Delay = delay;
        var popup = Open();
        var labels = new List<string>();
        var framesUntilAd = 0;
        // The cap ends the loop if the ad is never requested; the longest case, a delay of 5,
        // needs only about 360 frames.
        while (!network.Shows.Any() && framesUntilAd < 1000)
        {
            Host.RunFrame();
            framesUntilAd++;
            // The text is sampled after each frame but kept only when it changes, so the roughly
            // 60 frames of one number give one entry.
            if (labels.LastOrDefault() != popup.countingLabel!.text)
            {
                labels.Add(popup.countingLabel.text);
            }
        }

        Assert.Equal(counted.Select(n => $"Video starting in {n}..."), labels);
        // The 0 is shown for a full second too, so the wait is delay + 1 seconds at 60 frames
        // each: a delay of 2 gives 180 to 182 frames.
        Assert.InRange(framesUntilAd, (delay + 1) * 60, ((delay + 1) * 60) + 2);
        Assert.Equal(["ShowRewarditial bonus-video"], network.Shows);
        // No frame runs after the request, so the answer and the closing must happen in the same
        // frame as it.
        Assert.Equal(["True/True"], answers);
        Assert.Empty(GameManager.Popups);
    }

    [Fact]
    public void The_countdown_runs_on_while_the_game_is_paused()
    {
        Rewarditial.Delay = 0;
        Open();
        // Scaled time stands still from here, so the ad can only appear if the countdown uses
        // unscaled time.
        Time.TimeScale = 0f;

        RunSeconds(1.1);

        Assert.Equal(["ShowRewarditial bonus-video"], network.Shows);
    }

    [Theory]
    [InlineData(FakeAdProvider.Answer.NotRewarded, "True/False")]
    [InlineData(FakeAdProvider.Answer.NoAd, "False/False")]
    public void After_the_countdown_the_caller_gets_the_ads_own_answer_once(FakeAdProvider.Answer outcome, string answer)
    {
        Rewarditial.Delay = 0;
        network.Outcome = outcome;
        Open();

        // Runs well past the one-second countdown, so a second answer would show up in the list.
        RunSeconds(3);

        Assert.Equal([answer], answers);
    }

    [Theory]
    [InlineData("no thanks")]
    [InlineData("back key")]
    public void Declining_closes_the_popup_answers_no_and_never_asks_for_the_ad(string how)
    {
        new GameObject("Game").AddComponent<GameManager>();
        var keys = new VirtualInput();
        Input.Source = keys;
        var popup = Open();
        RunSeconds(1.5);

        if (how == "no thanks")
        {
            popup.noThanksButton!.onClick.Invoke();
        }
        else
        {
            keys.Press(Engine.Key.Escape);
            // A frame must run while the key is down, or it would be released before the game
            // could read it.
            Host.RunFrame();
            keys.Release(Engine.Key.Escape);
        }

        // Long enough for a countdown that outlived its popup to ask for the ad and fail the test.
        RunSeconds(10);

        Assert.Equal(["False/False"], answers);
        Assert.Empty(network.Shows);
        Assert.Empty(GameManager.Popups);
    }

    [Fact]
    public void The_template_binds_the_texts_and_the_button_and_setup_sets_the_texts()
    {
        var popup = Open();

        Assert.Equal("Double up!", popup.title!.text);
        Assert.Equal("Watch to double your gems.", popup.description!.text);
        Assert.NotNull(popup.countingLabel);
        Assert.NotNull(popup.noThanksButton);
    }

    private Popup_Rewarditial Open()
    {
        var popup = GameManager.OpenPopup<Popup_Rewarditial>();
        Assert.NotNull(popup);
        return popup.Setup("Double up!", "Watch to double your gems.", place, (success, rewarded) => answers.Add($"{success}/{rewarded}"));
    }
}
