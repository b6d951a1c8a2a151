using System.Collections;
using System.Numerics;
using Engine;

namespace Zan;

/// <summary>
/// The end piece's score track: once the runner first sets off, the segments x1.0, x1.2, … are
/// laid past <see cref="endPoint"/> one at a time in the background, then the bounce pad. The
/// more the score upgrade, the longer the track and the higher its last factor. A revived
/// runner sets off again, but the track is only ever laid once.
/// </summary>
public sealed class LevelEnd : Component
{
    /// <summary>The factor step from one segment to the next.</summary>
    public const float addAmount = 0.2f;

    /// <summary>Real seconds between two segments: spread over frames, and unaffected by slow motion.</summary>
    public const float LayingInterval = 0.02f;

    /// <summary>Each segment lies this much lower than the one before, so their joins never flicker.</summary>
    public const float StepDown = 0.01f;

    /// <summary>The segments are laid after this point, along the end piece's z.</summary>
    public Transform? endPoint;

    /// <summary>The track has been started.</summary>
    public bool isSetUp;

    /// <summary>The segments in order, nearest first.</summary>
    public List<LevelEndScore> LevelEndScores { get; } = [];

    /// <summary>The bounce pad once it is laid.</summary>
    public LevelEndScoreBonus? Bounce { get; private set; }

    /// <summary>How many segments the track gets at score upgrade <paramref name="scoreLevel"/>; the sums stay in single precision on purpose.</summary>
    public static int SegmentCount(int scoreLevel)
    {
        var top = Upgrades.CalculateScoreUpgradeToShow(scoreLevel);
        return (int)MathF.Ceiling((top - 1f) / addAmount) + 1;
    }

    /// <summary>Starts laying the track; later calls do nothing.</summary>
    public void Setup()
    {
        if (isSetUp)
        {
            return;
        }

        isSetUp = true;
        StartTask(LayTrack());
    }

    private IEnumerator LayTrack()
    {
        var tuning = GameConfig.StaticData.levelEndScoreSegments;
        var count = SegmentCount(GameProfile.ScoreBonusLevel);
        var startZ = endPoint != null ? endPoint.LocalPosition.Z : 0f;
        var length = tuning.normalScoresScaleZ;

        // A segment every interval of real time, several in one frame when frames are long: the
        // whole track stands a set time after the run starts, at any frame rate, and is not still
        // being built well into the run on a slow machine.
        var started = Time.RealtimeSinceStartup;
        var laid = 0;
        while (true)
        {
            var due = Math.Min(count, 1 + (int)((Time.RealtimeSinceStartup - started) / LayingInterval));
            for (; laid < due; laid++)
            {
                LaySegment(laid, count, startZ, length);
            }

            if (laid >= count)
            {
                break;
            }

            yield return null;
        }

        LayBounce(count);
    }

    private void LaySegment(int i, int count, float startZ, float length)
    {
        var tuning = GameConfig.StaticData.levelEndScoreSegments;
        if (Factory.Roads.CreateEndScore(Transform)?.GetComponent<LevelEndScore>() is { } segment)
        {
            var local = segment.Transform.LocalPosition;
            segment.Transform.LocalPosition = new Vector3(local.X, local.Y - (StepDown * i), startZ + (length * 0.5f) + (length * i));
            var at = i / (float)count;
            segment.Setup(1f + (i * addAmount), tuning.gradientNormal.Evaluate(at), tuning.gradientTriggered.Evaluate(at));
            LevelEndScores.Add(segment);
        }
    }

    private void LayBounce(int count)
    {
        if (LevelEndScores.Count == 0 || Factory.Roads.CreateEndScoreBonus(Transform)?.GetComponent<LevelEndScoreBonus>() is not { } bounce)
        {
            return;
        }

        var tuning = GameConfig.StaticData.levelEndScoreSegments;
        var last = LevelEndScores[^1].Transform.LocalPosition;
        var local = bounce.Transform.LocalPosition;
        var drop = (StepDown * (count - 1)) + 0.02f;
        bounce.Transform.LocalPosition = new Vector3(local.X, last.Y - drop, last.Z + (tuning.normalScoresScaleZ * 0.5f) + (tuning.bonusScoresScaleZ * 0.5f));
        Bounce = bounce;
    }
}
