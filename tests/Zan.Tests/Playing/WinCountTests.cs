/*
 * Checks how the playing screen turns the stacked score and the reached factor into the final
 * score, how long the count takes and what follows it. The constructor loads a level, opens the
 * screen and puts a recorder in place of PlayInfo.onWin; a test then sets the two values and calls
 * player.Finished to start the count. The last tests cover the text of the factor.
 */
using System.Globalization;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>The final score counted up from the stacked score and handed to the campaign.</summary>
public sealed class WinCountTests : PlayingTestBase
{
    private readonly Player player;
    private readonly State_Playing screen;
    private readonly List<(int Score, int Frame)> wins = [];

    public WinCountTests()
    {
        CampaignLogic.loadPlayground = static () => { };
        LoadLevel();
        player = Playground.player!;
        screen = GameManager.OpenState<State_Playing>()!;
        Host.RunFrames(2);
        // Set after the screen has opened and run. The recorder does not pass the win on, so no
        // win screen opens in these tests.
        PlayInfo.onWin = _ => wins.Add((PlayInfo.stats.grabbedObstaclesScore, Engine.Time.FrameCount));
    }

    /// <summary>
    /// The product is truncated: 37 times 1.4 is 51.8 and gives 51. After a wait of 30 frames the
    /// count takes a frame for each point gained, 51 - 37 = 14, up to 100 frames: 400 to 1200 gains
    /// 800 and still takes 100. A score of zero has nothing to count but is still reported.
    /// </summary>
    [Theory]
    [InlineData(37, 1.4f, 51, 14)]
    [InlineData(0, 2.2f, 0, 0)]
    [InlineData(5, 2f, 10, 5)]
    [InlineData(400, 3f, 1200, 100)]
    public void The_stacked_score_times_the_factor_is_counted_up_and_then_reported(int stacked, float factor, int final, int countFrames)
    {
        PlayInfo.stats.grabbedObstaclesScore = stacked;
        PlayInfo.stats.reachedScoreBonus = factor;

        player.Finished();
        var finished = Engine.Time.FrameCount;
        Host.RunFrames(30 + countFrames + 2);

        var (score, frame) = Assert.Single(wins);
        Assert.Equal(final, score);
        Assert.InRange(frame - finished, 30 + countFrames - 1, 30 + countFrames + 1);
        Assert.Equal(final.ToString(CultureInfo.InvariantCulture), screen.scoreText!.text);
        Assert.Equal(State_Playing.FactorText(factor), screen.lastScoreFactor!.text);
        Assert.True(screen.lastScoreFactor.GameObject.ActiveSelf);
        // A live view left on the label would write to the same text as the count.
        Assert.Null(screen.scoreText.GetComponent<UiPlayModelView>());
    }

    [Fact]
    public void A_win_whose_win_screen_does_not_open_goes_straight_home_once_counted()
    {
        PlayInfo.stats.grabbedObstaclesScore = 5;
        PlayInfo.stats.reachedScoreBonus = 2f;

        player.Finished();
        Host.RunFrames(30 + 5 + 2);

        Assert.Single(wins);
        Assert.IsType<State_Main>(Lumex.GameManager.CurrentState);
        Assert.Contains("[Playing] No win screen opened; back to the home screen", Log.Texts(Engine.LogLevel.Warning));
    }

    [Theory]
    [InlineData(2f, "X2")]
    [InlineData(1.2f, "X1.2")]
    public void The_factor_reads_as_the_letter_X_and_its_shortest_decimal(float factor, string text) =>
        Assert.Equal(text, State_Playing.FactorText(factor));

    [Fact]
    public void Every_factor_of_the_track_reads_with_at_most_one_decimal()
    {
        // Steps of addAmount added in floats can carry tiny errors, so the expected text is
        // rounded to tenths first; i = 0 reads "X1", with no decimal.
        for (var i = 0; i <= 100; i++)
        {
            var factor = 1f + (i * Zan.LevelEnd.addAmount);
            var expected = "X" + (MathF.Round(factor * 10f) / 10f).ToString("0.#", CultureInfo.InvariantCulture);
            Assert.Equal(expected, State_Playing.FactorText(factor));
        }
    }
}
