/*
 * Covers the offer that opens when the runner is stopped, and its ways out: the countdown ending,
 * a rewarded ad, declining, and no offer being available. The constructor builds a level and opens
 * the playing state, Stop triggers the offer, and the tests then advance frames by exact counts or
 * answer the held ad. The outcome is read from the player's state, the open popups and the list
 * filled by PlayInfo.onLost.
 */
using Engine;
using Engine.UI;
using Zan.Tests.Playing;
using Infrastructure;
using Lumex;

namespace Zan.Tests.Results;

/// <summary>The second-chance offer over the playing screen, from the runner's stop to its answer.</summary>
public sealed class SecondChanceTests : PlayingTestBase
{
    private const int OfferFrames = 300; // 5 s of real time at 60 frames a second

    private readonly HeldAdProvider network = new();
    private readonly Player player;
    /// <summary>
    /// Gains an entry per loss report, so comparing it with a single "lost" also proves the loss
    /// was reported just once.
    /// </summary>
    private readonly List<string> lost = [];

    public SecondChanceTests()
    {
        CampaignLogic.loadPlayground = static () => { };
        CampaignLogic.choosePlayerColor = static _ => ElementsColor.Green;
        CampaignLogic.selectRoads = static _ => [];
        Ad.Initialize(network);
        Ad.CanShow = static _ => true;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        GameManager.Canvas = canvas.AddComponent<Canvas>();
        LoadLevel();
        // The player can be taken only now, because LoadLevel is what puts it in the playground.
        player = Playground.player!;
        GameManager.OpenState<State_Playing>();
        Host.RunFrames(2);
        // Assigned after the playing state has opened, so that this handler is the one in place
        // when the runner is lost.
        PlayInfo.onLost = _ => lost.Add("lost");
    }

    /// <summary>
    /// SingleOrDefault throws when two offers are open, so every read also checks that there is at
    /// most one.
    /// </summary>
    private Popup_Prelose? Offer => GameManager.Popups.OfType<Popup_Prelose>().SingleOrDefault();

    private Popup_Prelose Stop()
    {
        player.Losing();
        var offer = Assert.IsType<Popup_Prelose>(Offer);
        // This frame already counts against the countdown, and the frame totals in the tests allow
        // for it.
        Host.RunFrame();
        return offer;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void The_offer_runs_out_after_five_real_seconds_whatever_the_slow_motion_and_the_runner_is_lost(float timeScale)
    {
        var offer = Stop();
        // If the countdown followed the time scale, 0.2 would stretch its 5 seconds to 25 and the
        // offer would outlast this test.
        Time.TimeScale = timeScale;
        var fills = new List<float> { offer.progress!.fillAmount };

        // With the frame run by Stop this makes 298 of 300, so the offer must still be open; the 3
        // frames after it carry the count past the end.
        Host.RunFrames(OfferFrames - 3);
        fills.Add(offer.progress.fillAmount);
        Assert.Same(offer, Offer);
        Assert.Equal(Player.StateMode.Losing, player.State);
        Assert.Empty(lost);
        Host.RunFrames(3);

        Assert.Null(Offer);
        Assert.Equal(Player.StateMode.Lost, player.State);
        Assert.Equal(["lost"], lost);
        Assert.Equal(1f, Time.TimeScale);
        Assert.InRange(fills[0], 0.99f, 1f);
        // About 2 of 300 frames are left, a fill of roughly 0.007.
        Assert.InRange(fills[1], 0f, 0.02f);
    }

    [Fact]
    public void The_fill_empties_steadily_and_the_seconds_count_down()
    {
        var offer = Stop();
        var last = offer.progress!.fillAmount;
        var seconds = new HashSet<string>();
        for (var i = 0; i < OfferFrames - 3; i++)
        {
            Host.RunFrame();
            Assert.True(offer.progress.fillAmount < last);
            last = offer.progress.fillAmount;
            seconds.Add(offer.timerText!.text);
        }

        // The set is sorted before the comparison, so this shows which texts appeared: 5 down to
        // 1, and no 0.
        Assert.Equal(["5", "4", "3", "2", "1"], seconds.Order(StringComparer.Ordinal).Reverse());
    }

    [Fact]
    public void A_rewarded_ad_revives_the_runner_and_continue_sets_it_going()
    {
        var offer = Stop();
        Time.TimeScale = 0.2f;

        offer.adButton!.onClick.Invoke();
        Assert.False(offer.Enabled);
        Assert.Equal(["ShowRewarded prelose"], network.Shows);
        network.Close(rewarded: true);

        Assert.Equal(Player.StateMode.Ready, player.State);
        Assert.NotEqual(0.2f, Time.TimeScale);
        Assert.True(offer.readyContent!.ActiveSelf);
        // Twice the length of the countdown: once revived, the offer waits for the continue button
        // and no longer runs out.
        Host.RunFrames(OfferFrames * 2);
        Assert.Same(offer, Offer);

        offer.continueButton!.onClick.Invoke();

        Assert.Null(Offer);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Player.StateMode.Moving, player.State);
        Assert.Empty(lost);
    }

    [Fact]
    public void A_runner_stopped_again_right_after_a_revival_gets_its_next_offer_only_once_the_last_has_gone()
    {
        var first = Stop();
        first.adButton!.onClick.Invoke();
        network.Close(rewarded: true);
        Host.RunFrames(60);
        first.continueButton!.onClick.Invoke();

        // Stop is not used here because it expects an offer at once, while this one has to wait
        // for the first to be destroyed.
        player.Losing();
        var framesWithTwo = 0;
        var frames = 0;
        while (!first.IsDestroyed && frames++ < OfferFrames)
        {
            // The first offer leaves the popup list on continue but exists for some frames more,
            // so an offer found in this loop would be a second one beside it.
            if (Offer != null)
            {
                framesWithTwo++;
            }

            Host.RunFrame();
        }

        // Gives the waiting offer a frame to open after the first has gone.
        Host.RunFrame();
        Assert.True(first.IsDestroyed);
        Assert.Equal(0, framesWithTwo);
        var second = Assert.IsType<Popup_Prelose>(Offer);
        Assert.NotSame(first, second);
        Assert.Equal(Player.StateMode.Losing, player.State);
        Assert.Empty(lost);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("no ad")]
    public void A_failed_ad_leaves_the_offer_and_the_countdown_goes_on_from_where_it_stood(string failure)
    {
        var offer = Stop();
        // Together with the frame in Stop this uses up 60 frames, one second, which is the 60
        // subtracted further down.
        Host.RunFrames(59);
        var left = offer.timer;

        offer.adButton!.onClick.Invoke();
        // Long enough to use up the whole countdown, so an unchanged timer proves that it stands
        // still while the ad is up.
        Host.RunFrames(OfferFrames);
        Assert.Equal(left, offer.timer);
        if (failure == "no ad")
        {
            network.Fail();
            var box = Assert.IsType<Popup_Confirm>(GameManager.CurrentPopup);
            // The countdown is held under the message as well: these 30 frames must not show in
            // the timer either.
            Host.RunFrames(30);
            box.okButton!.onClick.Invoke();
        }
        else
        {
            network.Close(rewarded: false);
        }

        Assert.True(offer.Enabled);
        Assert.True(offer.adButton.interactable);
        Assert.Equal(left, offer.timer);
        // 60 and 237 frames make 297 in all, and the next 3 bring the total to 300.
        Host.RunFrames(OfferFrames - 60 - 3);
        Assert.Same(offer, Offer);
        Host.RunFrames(3);
        Assert.Null(Offer);
        Assert.Equal(["lost"], lost);
    }

    [Theory]
    [InlineData("no thanks")]
    [InlineData("back key")]
    public void Declining_lets_the_runner_be_lost_at_once(string how)
    {
        // The live component and the key source let a frame pick up the Escape press; the skip
        // button does not depend on them.
        new GameObject("Screens").AddComponent<GameManager>();
        var keys = new VirtualInput();
        Input.Source = keys;
        var offer = Stop();

        if (how == "back key")
        {
            keys.Press(Engine.Key.Escape);
            Host.RunFrame();
            keys.Release(Engine.Key.Escape);
        }
        else
        {
            offer.skipButton!.onClick.Invoke();
        }

        Assert.Null(Offer);
        Assert.Equal(Player.StateMode.Lost, player.State);
        Assert.Equal(["lost"], lost);
    }

    [Fact]
    public void An_ad_that_answers_after_the_offer_was_declined_revives_nothing()
    {
        var offer = Stop();
        offer.adButton!.onClick.Invoke();
        // Declines while the ad is still up, so its answer arrives when the runner is already
        // lost.
        offer.Back();

        network.Close(rewarded: true);
        // A tap on the closed offer must not ask for another ad, which the single recorded show
        // confirms.
        offer.adButton.onClick.Invoke();
        Host.RunFrames(5);

        Assert.Equal(Player.StateMode.Lost, player.State);
        Assert.False(offer.Revived);
        Assert.Equal(["lost"], lost);
        Assert.Single(network.Shows);
    }

    [Fact]
    public void Without_the_offers_template_the_stop_is_a_loss()
    {
        // No template is found under this path, so the popup cannot open and Losing has to end in
        // a loss instead of leaving the runner waiting.
        GameManager.StatesPath = "Missing/";

        player.Losing();

        Assert.Equal(Player.StateMode.Lost, player.State);
        Assert.Equal(["lost"], lost);
        Assert.Contains("[Playing] No second-chance offer could open; the runner is lost", Log.Texts(LogLevel.Warning));
    }
}
