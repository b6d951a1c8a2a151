/*
 * Plays a running level into and out of a pause, by the back key, the pause button, the popup's
 * own buttons and a loss of focus. The constructor loads a level, opens the home screen and starts
 * the game over it, so the tests begin with a moving runner. What they check is shared static
 * state: Time.TimeScale for the clock, and GameManager's current state, popups and back stack. The
 * runner's ForwardPosition shows whether the level really stood still or went on.
 */
using Engine;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>The back key pauses a level under the pause popup; home leaves it, resume plays on.</summary>
public sealed class PauseTests : PlayingTestBase
{
    private readonly State_Playing screen;
    private readonly Player player;

    public PauseTests()
    {
        // An empty loader keeps the level loaded next in place, so the runner captured here stays
        // the one under test.
        CampaignLogic.loadPlayground = static () => { };
        LoadLevel();
        player = Playground.player!;
        GameManager.OpenState<State_Main>();
        Host.RunFrames(1);
        CampaignLogic.StartGame();
        screen = Assert.IsType<State_Playing>(GameManager.CurrentState);
        Host.RunFrames(2);
        // Both lambdas capture the same local, so Leaves() reads the live count and not the 0 it
        // held here.
        var leaves = 0;
        PlayInfo.onLeave = _ => leaves++;
        Leaves = () => leaves;
    }

    private Func<int> Leaves { get; }

    [Fact]
    public void The_back_key_stops_the_clock_under_the_pause_popup_and_resume_plays_on()
    {
        var distance = player.movement!.ForwardPosition;

        screen.Back();
        var popup = Assert.IsType<Popup_Pause>(GameManager.CurrentPopup);
        Host.RunFrames(60);

        Assert.Equal(0f, Time.TimeScale);
        // Compared exactly: sixty frames under the popup must not move the runner at all.
        Assert.Equal(distance, player.movement.ForwardPosition);

        popup.resumeButton!.onClick.Invoke();
        Host.RunFrames(60);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameManager.CurrentPopup);
        Assert.Same(screen, GameManager.CurrentState);
        Assert.True(player.movement.ForwardPosition > distance);
        Assert.Equal(0, Leaves());
    }

    /// <summary>
    /// Neither pace is 1, so a resume that simply set the normal speed would fail here.
    /// </summary>
    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.15f)]
    public void Resuming_gives_back_the_slow_motion_the_pause_interrupted(float pace)
    {
        Time.TimeScale = pace;

        screen.Back();
        Host.RunFrames(30);
        Assert.Equal(0f, Time.TimeScale);
        Assert.IsType<Popup_Pause>(GameManager.CurrentPopup).resumeButton!.onClick.Invoke();
        Host.RunFrames(30);

        Assert.Equal(pace, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_on_the_pause_popup_resumes()
    {
        screen.Back();
        var popup = Assert.IsType<Popup_Pause>(GameManager.CurrentPopup);

        popup.Back();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(screen, GameManager.CurrentState);
    }

    [Fact]
    public void Home_leaves_the_level_for_a_fresh_home_screen_through_the_screens_back_stack()
    {
        screen.Back();
        var popup = Assert.IsType<Popup_Pause>(GameManager.CurrentPopup);

        Host.RunFrames(1);

        // The second press comes before any frame has run; it must not stack another home screen,
        // which the one-entry back stack below would show.
        popup.homeButton!.onClick.Invoke();
        popup.homeButton.onClick.Invoke();
        Host.RunFrames(60);

        Assert.Equal(1f, Time.TimeScale);
        Assert.IsType<State_Main>(GameManager.CurrentState);
        Assert.Equal([typeof(State_Main)], GameManager.BackStack);
        Assert.Null(GameManager.CurrentPopup);
        // CurrentPopup being null is not enough: the scene is searched too, so no active popup
        // object may linger.
        Assert.Empty(SceneQuery.All<Popup_Pause>());
        Assert.Equal(0, Leaves());
    }

    [Fact]
    public void The_pause_button_pauses_as_the_back_key_does()
    {
        screen.pauseButton!.onClick.Invoke();

        Assert.IsType<Popup_Pause>(GameManager.CurrentPopup);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Losing_the_focus_pauses_the_running_level_under_the_pause_popup_and_coming_back_keeps_it()
    {
        var distance = player.movement!.ForwardPosition;

        Host.Pause();
        Host.RunFrames(30);
        Host.Resume();
        Host.RunFrames(30);

        // Regaining the focus must not resume by itself: the popup opened by the loss is still
        // there, and it is the only one.
        var popup = Assert.IsType<Popup_Pause>(Assert.Single(GameManager.Popups));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(distance, player.movement.ForwardPosition);

        popup.resumeButton!.onClick.Invoke();
        Host.RunFrames(30);

        Assert.True(player.movement.ForwardPosition > distance);
        Assert.Same(screen, GameManager.CurrentState);
    }

    [Fact]
    public void Losing_the_focus_again_over_the_pause_popup_opens_no_second_one()
    {
        screen.Back();
        Host.RunFrames(2);

        Host.Pause();
        Host.Resume();
        // With the popup from Back already open, two focus losses with a return between them still
        // leave one popup.
        Host.Pause();

        Assert.Single(GameManager.Popups);
    }
}
