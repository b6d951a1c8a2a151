using Engine;

namespace Zan;

public sealed partial class Playground
{
    protected override void Update()
    {
        if (player is { IsDestroyed: false, State: Player.StateMode.Shoot } runner)
        {
            CountDownThrow(runner);
        }
    }

    // The throw is over once no debris has touched a segment for the shared countdown; the
    // factor is that of the last segment lit, the bounce pad counting as the last segment.
    private void CountDownThrow(Player runner)
    {
        if (!LevelEndScore.timerInitialized)
        {
            LevelEndScore.timerInitialized = true;
            LevelEndScore.timer = 1f;
        }

        var segments = levelEnd?.LevelEndScores;
        var count = segments?.Count ?? 0;
        var k = Math.Clamp(Math.Max(RechededScoreSegmentsCount, 1), 0, count);
        var reached = k > 0 ? segments![k - 1] : null;
        PlayInfo.stats.reachedScoreBonus = reached?.ScoreBonus ?? 1f;
        LevelEndScore.timer -= Time.DeltaTime;
        if (LevelEndScore.timer <= 0f && runner.State != Player.StateMode.Finished)
        {
            runner.Finished();
            reached?.PlayLastReachedSegmentEffect();
            PlayInfo.stats.reachedScoreBonus = reached?.ScoreBonus ?? 1f;
        }
    }
}
