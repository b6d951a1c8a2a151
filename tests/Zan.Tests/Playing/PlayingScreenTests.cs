/*
 * Checks what the playing screen shows and starts in answer to game messages. The constructor sets
 * up a canvas, loads a level without middle roads and opens State_Playing on it. Most tests then
 * hand messages straight to the screen's OnMessage, with no real collision; others go through the
 * runner and check that its changes reach the screen. Run lengths are counted in frames, because
 * praise hangs on a timer that each grab refills.
 */
using Engine;
using Engine.UI;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>The playing screen over a loaded level, from its shipped template.</summary>
public sealed class PlayingScreenTests : PlayingTestBase
{
    private readonly Player player;
    private readonly State_Playing screen;

    public PlayingScreenTests()
    {
        CampaignLogic.loadPlayground = static () => { };
        // The canvas is set before OpenState, so the screen has one to open on.
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        GameManager.Canvas = canvas.AddComponent<Canvas>();
        LoadLevel();
        player = Playground.player!;
        screen = GameManager.OpenState<State_Playing>()!;
        Host.RunFrames(2);
    }

    /// <summary>
    /// Counted afresh from the hierarchy at each read, so it follows words of praise as they appear
    /// and go.
    /// </summary>
    private int Encouragements => screen.encouragementsParent!.GameObject.GetComponentsInChildren<UIEncouragementText>().Count;

    [Fact]
    public void The_screen_sets_the_runner_going_and_shows_the_level_number()
    {
        Assert.Equal(Player.StateMode.Moving, player.State);
        Assert.Equal("1", screen.currentLevelText!.text);
        Assert.False(screen.lastScoreFactor!.GameObject.ActiveSelf);
        Assert.False(screen.shootText!.GameObject.ActiveSelf);
        Assert.All(screen.tapFast, hint => Assert.False(hint.ActiveSelf));
        Assert.False(screen.magneticGem!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first grab only opens the time window and is not counted: seven grabs count as six and
    /// earn a word, six count as five and earn none.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(6, 0)]
    public void A_quick_run_of_grabs_earns_a_word_of_praise_after_the_last_one(int grabs, int praised)
    {
        var block = Stack(player, ElementsColor.Purple);
        for (var i = 0; i < grabs; i++)
        {
            screen.OnMessage(new Messages.Param(GameMessage.OnObstacleGrabbed, block));
            Host.RunFrames(12);
        }

        // Twelve frames after the last grab the run is still open, so no word may show yet; seven
        // more frames let the window of 0.3 run out.
        Assert.Equal(0, Encouragements);
        Host.RunFrames(7);

        Assert.Equal(praised, Encouragements);
        // The count returns to zero when the run ends, praised or not.
        Assert.Equal(0, screen.GrabbedObstaclesInCorrectTime);
    }

    [Fact]
    public void A_wrong_colour_in_the_middle_of_a_run_starts_the_count_again()
    {
        var block = Stack(player, ElementsColor.Purple);
        for (var i = 0; i < 4; i++)
        {
            screen.OnMessage(new Messages.Param(GameMessage.OnObstacleGrabbed, block));
            Host.RunFrames(12);
        }

        // Without this message the eight grabs would be one run, past the seven that earn praise;
        // split in two, each half of four falls short.
        screen.OnMessage(new Messages.Param(GameMessage.OnWrongColorObstacle, null));
        for (var i = 0; i < 4; i++)
        {
            screen.OnMessage(new Messages.Param(GameMessage.OnObstacleGrabbed, block));
            Host.RunFrames(12);
        }

        Host.RunFrames(30);
        Assert.Equal(0, Encouragements);
    }

    [Fact]
    public void In_fever_mode_a_run_of_grabs_earns_no_praise()
    {
        var block = Stack(player, ElementsColor.Purple);
        // Fever is set by hand through the stats. Eight grabs would otherwise be enough for
        // praise, and the title checked at the end proves that fever was really on.
        PlayInfo.stats.combo = GameConfig.Combo.count;
        PlayInfo.stats.isImortal = true;
        for (var i = 0; i < 8; i++)
        {
            screen.OnMessage(new Messages.Param(GameMessage.OnObstacleGrabbed, block));
            Host.RunFrames(12);
        }

        Host.RunFrames(30);
        Assert.Equal(0, Encouragements);
        Assert.True(screen.feverModeTitle!.ActiveSelf);
    }

    [Fact]
    public void At_time_scale_0_the_streak_stands_still_while_the_value_views_go_on_counting()
    {
        var block = Stack(player, ElementsColor.Purple);
        screen.OnMessage(new Messages.Param(GameMessage.OnObstacleGrabbed, block));
        Host.RunFrames(6);
        screen.OnMessage(new Messages.Param(GameMessage.OnObstacleGrabbed, block));
        var gems = screen.GetComponentsInChildren<UiPlayModelView>().Single(v => v.type == UiPlayModelView.Type.CollectedGems);

        // Time stops right after the second grab, before any frame runs, so the timer must still
        // hold its full 0.3 after 120 frames.
        Time.TimeScale = 0f;
        PlayInfo.stats.grabGems = 4;
        Host.RunFrames(120);

        Assert.Equal(0.3f, screen.Timer, 5);
        // Two grabs make a count of one: the first opened the window, the second fell inside it.
        Assert.Equal(1, screen.GrabbedObstaclesInCorrectTime);
        // The label has caught up with the 4 gems set after time stopped, so it does not depend on
        // the time scale.
        Assert.Equal("4/" + PlayInfo.stats.totalGems.ToString(System.Globalization.CultureInfo.InvariantCulture), gems.label!.text);
    }

    [Fact]
    public void Every_grab_floats_its_score_and_every_gem_flies_to_the_counter()
    {
        var block = Stack(player, ElementsColor.Purple);
        block.score = 3;

        screen.OnMessage(new Messages.Param(GameMessage.OnObstacleGrabbed, block));
        // The message carries a world position, here one unit up and six along Z from the runner,
        // which the screen turns into a starting point for the icon.
        screen.OnMessage(new Messages.Param(GameMessage.OnGemGrabbed, player.Transform.Position + new System.Numerics.Vector3(0f, 1f, 6f)));
        Host.RunFrames(1);

        var score = Assert.Single(screen.uiGrabbedScoreParent!.GetComponentsInChildren<Text>());
        Assert.Equal("+3", score.text);
        var gem = Assert.Single(screen.magneticGemParent!.GetComponentsInChildren<UIGem>());
        // The counter lies at anchored position zero, so the length of this vector is the distance
        // still to fly.
        var start = gem.GetComponent<RectTransform>()!.anchoredPosition;
        Assert.True(start.Length() > 100f, "the icon starts where the gem was, far from the counter");
        Host.RunFrames(60);
        // Less than a twentieth of the way may be left: an icon that started 400 away must be
        // within 20.
        Assert.True(gem.GetComponent<RectTransform>()!.anchoredPosition.Length() < start.Length() * 0.05f);
        Host.RunFrames(125);
        Assert.Empty(screen.uiGrabbedScoreParent.GetComponentsInChildren<Text>());
        Assert.Empty(screen.magneticGemParent.GetComponentsInChildren<UIGem>());
    }

    [Fact]
    public void The_sprint_shows_the_tap_hint_and_the_throw_its_praise()
    {
        // Sent to the runner and not to the screen, so the hint shows that the runner's sprint
        // reaches the screen.
        Tell(player, GameMessage.OnRunStart);
        Host.RunFrames(1);
        Assert.All(screen.tapFast, hint => Assert.True(hint.ActiveSelf));

        screen.OnMessage(new Messages.Param(GameMessage.OnShootStart, "Perfect!"));
        // No frame runs in between: the screen must swap the hint for the praise while it handles
        // the message.
        Assert.All(screen.tapFast, hint => Assert.False(hint.ActiveSelf));
        Assert.True(screen.shootText!.GameObject.ActiveSelf);
        Assert.Equal("Perfect!", screen.shootText.text);

        screen.OnMessage(new Messages.Param(GameMessage.OnShoot, null));
        Assert.False(screen.shootText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stop_opens_the_second_chance_over_the_level()
    {
        var lost = 0;
        // Stands in for the lose handling and only counts; it must stay at 0, since a stop offers
        // a second chance before the loss is final.
        PlayInfo.onLost = _ => lost++;

        player.Losing();

        Assert.Equal(Player.StateMode.Losing, player.State);
        Assert.IsType<Popup_Prelose>(Assert.Single(GameManager.Popups));
        Assert.Same(screen, GameManager.CurrentState);
        Assert.Equal(0, lost);
    }

    [Fact]
    public void A_loss_whose_lose_screen_does_not_open_goes_straight_home()
    {
        var lost = 0;
        // This handler counts the loss but opens nothing, which is what forces the fallback to the
        // home screen.
        PlayInfo.onLost = _ => lost++;

        player.Lose();

        Assert.Equal(1, lost);
        Assert.IsType<State_Main>(GameManager.CurrentState);
        Assert.Equal([typeof(State_Main)], GameManager.BackStack);
        Assert.Contains("[Playing] No lose screen opened; back to the home screen", Log.Texts(Engine.LogLevel.Warning));
    }

    [Fact]
    public void Taps_during_the_sprint_add_power_and_the_hint_goes_past_half_of_it()
    {
        Tell(player, GameMessage.OnRunStart);
        Host.RunFrames(1);
        // Read after the sprint has begun, so only the taps can account for the rise.
        var before = PlayInfo.stats.shootExtraPower;

        for (var i = 0; i < 4; i++)
        {
            screen.controller!.onClick!();
        }

        Host.RunFrames(1);
        Assert.True(PlayInfo.stats.shootExtraPower > before);
        Assert.All(screen.tapFast, hint => Assert.False(hint.ActiveSelf));
    }
}
