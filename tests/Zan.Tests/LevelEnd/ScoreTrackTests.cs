using System.Globalization;
using Engine;
using Zan.Tests.Playing;

namespace Zan.Tests.LevelEnd;

/// <summary>The score track past the end piece: its length by the score upgrade, its labels and where it lies.</summary>
public sealed class ScoreTrackTests : PlayingTestBase
{
    [Theory]
    [InlineData(1, 21)]
    [InlineData(5, 25)]
    [InlineData(10, 30)]
    [InlineData(21, 41)]
    [InlineData(22, 43)]
    public void The_score_upgrade_sets_the_number_of_segments(int scoreLevel, int count) =>
        Assert.Equal(count, Zan.LevelEnd.SegmentCount(scoreLevel));

    [Theory]
    [InlineData(1, 21, "x5.0")]
    [InlineData(5, 25, "x5.8")]
    public void The_track_is_laid_once_the_runner_sets_off_with_labels_from_x1_0_and_the_pad_after_the_last(int scoreLevel, int count, string last)
    {
        GameProfile.ScoreBonusLevel = scoreLevel;
        var playground = LoadLevel();
        var end = playground.levelEnd!;
        Assert.Empty(end.LevelEndScores);

        Playground.player!.Go();
        Assert.True(RunFramesUntil(() => end.Bounce != null, 200));

        var segments = end.LevelEndScores;
        Assert.Equal(count, segments.Count);
        Assert.Equal(Enumerable.Range(0, count).Select(i => "x" + (1f + (i * 0.2f)).ToString("0.0", CultureInfo.InvariantCulture)), segments.Select(s => s.textNormal!.Text));
        Assert.Equal("x1.0", segments[0].textNormal!.Text);
        Assert.Equal(last, segments[^1].textTriggered!.Text);
        Assert.All(segments, s => Assert.True(s.textNormal!.GameObject.ActiveSelf && !s.textTriggered!.GameObject.ActiveSelf));

        // One after another along the end piece, each a hundredth lower, from the end point on.
        var startZ = end.endPoint!.LocalPosition.Z;
        for (var i = 0; i < count; i++)
        {
            var local = segments[i].Transform.LocalPosition;
            Assert.Equal(startZ + 4f + (8f * i), local.Z, 3);
            Assert.Equal(-0.01f * i, local.Y, 4);
            Assert.Same(end.Transform, segments[i].Transform.Parent);
        }

        var pad = end.Bounce!.Transform.LocalPosition;
        Assert.Equal(segments[^1].Transform.LocalPosition.Z + 8f, pad.Z, 3);
        Assert.Equal(segments[^1].Transform.LocalPosition.Y - ((0.01f * (count - 1)) + 0.02f), pad.Y, 4);
    }

    [Fact]
    public void Segments_are_laid_at_one_per_fiftieth_of_a_second_of_real_time_even_in_slow_motion()
    {
        var playground = LoadLevel();
        var end = playground.levelEnd!;
        Time.TimeScale = 0.1f;

        end.Setup();
        Host.RunFrames(12);

        // 12 frames of 1/60 s are a fifth of a second: the first segment at once, then one per
        // 0.02 s of real time, not one per frame or per wait that runs over into the next frame.
        Assert.InRange(end.LevelEndScores.Count, 9, 11);
        Assert.Null(end.Bounce);
    }

    [Fact]
    public void Each_segment_has_a_material_of_its_own_in_the_colour_of_its_place_along_the_track()
    {
        var playground = LoadLevel();
        var end = playground.levelEnd!;
        var tuning = GameConfig.StaticData.levelEndScoreSegments;
        tuning.gradientNormal = new Gradient([new GradientColorKey(0f, Color.Black), new GradientColorKey(1f, Color.White)], [new GradientAlphaKey(0f, 1f)]);

        end.Setup();
        Assert.True(RunFramesUntil(() => end.Bounce != null, 200));

        var segments = end.LevelEndScores;
        var materials = segments.Select(s => s.meshRenderer!.Material).ToList();
        Assert.Equal(materials.Count, materials.Distinct().Count());
        Assert.Equal(Color.Black, materials[0].Color);
        Assert.Equal(10f / 21f, materials[10].Color.r, 3);
    }
}
