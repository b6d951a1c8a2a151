/*
 * Plays one level from start-up to the win in a PlayingSession, with pointer input alone driving
 * the runner. Handlers on the player and on PlayInfo.onWin record the states and scores as they
 * happen, because the final count overwrites the stacked score. An Autopilot steers once the level
 * has started, and the recorded values are compared at the end.
 */
using Engine;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>A whole level through the shipped scene, screens and templates, played with the pointer.</summary>
public sealed class WholeLevelTests : IDisposable
{
    private readonly PlayingSession session = new();

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_level_played_from_the_home_screen_to_the_throw_reports_the_win_with_the_counted_score()
    {
        // The loading screen covers the home screen until start-up is over and three seconds have passed.
        Assert.True(session.RunUntil(() => GameManager.CurrentState is State_Main && Popup_Loading.instance == null, 600), "the home screen opens");
        session.RunFrames(30);
        var player = Playground.player!;
        Assert.Equal(Player.StateMode.Ready, player.State);
        // Attached before the press, so Moving is the first state recorded; Ready was entered
        // earlier and is not in the list.
        var states = new List<Player.StateMode>();
        player.OnStateChanged += states.Add;

        // The press on the start area starts the level, and the same touch steers on.
        session.Pointer.PointerDown(270f, 600f);
        session.RunFrames(2);
        var playing = Assert.IsType<State_Playing>(GameManager.CurrentState);
        int? reported = null;
        var counted = (stacked: 0, factor: 0f);
        // The handler is taken once the playing screen is open, then wrapped: the wrapper notes
        // the final score first and still calls the handler, so the win runs its normal course.
        var win = PlayInfo.onWin!;
        PlayInfo.onWin = exit =>
        {
            reported = PlayInfo.stats.grabbedObstaclesScore;
            win(exit);
        };
        player.OnStateChanged += state =>
        {
            // On entering Finished the stacked score is not yet multiplied, so both inputs of the
            // final score are caught here.
            if (state == Player.StateMode.Finished)
            {
                counted = (PlayInfo.stats.grabbedObstaclesScore, PlayInfo.stats.reachedScoreBonus);
            }
        };

        var pilot = new Autopilot(session.Pointer);
        // Allows 7200 frames, two minutes at 60 frames a second, before the run counts as stuck.
        var finished = session.RunUntil(() => reported != null, 60 * 120, () => pilot.Step(player));

        Assert.True(finished, $"the level ends in a win; the runner went {string.Join(" > ", states)} and is {player.State} at {player.movement!.ForwardPosition:0.#} of {Road.TotalLength:0.#}");
        Assert.Equal(
            [Player.StateMode.Moving, Player.StateMode.Run, Player.StateMode.ShootStart, Player.StateMode.Shoot, Player.StateMode.Finished],
            states);
        Assert.True(counted.stacked > 0, "blocks were stacked");
        Assert.True(counted.factor >= 1f);
        // The product is cut to a whole number, not rounded: 37 stacked at a factor of 1.4 would
        // give 51.
        Assert.Equal((int)(counted.factor * counted.stacked), reported);
        Assert.Equal(2, GameProfile.Level);
        Assert.Equal(State_Playing.FactorText(counted.factor), playing.lastScoreFactor!.text);
    }
}
