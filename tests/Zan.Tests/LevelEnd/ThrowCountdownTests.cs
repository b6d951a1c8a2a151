/*
 * Checks how a throw is scored and when it ends. The constructor loads a level, sends the runner
 * off and waits until the score track is complete. Tests then start the throw or call OnDebris
 * directly on segments and on the pad, with frames in between to let the countdown run. Results
 * are read from the player's state, the run's stats and the playground's count of reached
 * segments. The countdown tests need the throw before the first touch.
 */
using System.Numerics;
using Engine;
using Zan.Tests.Playing;

namespace Zan.Tests.LevelEnd;

/// <summary>The end of the throw: the segments the debris lights decide the factor, and a second without a touch ends it.</summary>
public sealed class ThrowCountdownTests : PlayingTestBase
{
    private readonly Playground playground;
    private readonly Player player;

    public ThrowCountdownTests()
    {
        playground = LoadLevel();
        player = Playground.player!;
        player.Go();
        // Segments are laid over several frames and the pad comes last, so a pad that exists means
        // the segment list is full.
        RunFramesUntil(() => playground.levelEnd!.Bounce != null, 200);
    }

    private List<LevelEndScore> Segments => playground.levelEnd!.LevelEndScores;

    [Fact]
    public void A_throw_that_touches_no_segment_ends_one_second_after_the_throw_at_factor_1()
    {
        var passed = 0;
        // The frame is noted in the callback, at the change itself, so the measured time does not
        // depend on when the waiting loop looks.
        player.OnStateChanged += state =>
        {
            if (state == Player.StateMode.Finished)
            {
                passed = Time.FrameCount;
            }
        };

        Throw(player);
        var thrown = Time.FrameCount;
        Assert.True(RunFramesUntil(() => player.State == Player.StateMode.Finished, 200));

        // One second is 60 frames, with one frame of slack on either side.
        Assert.InRange(passed - thrown, 59, 61);
        Assert.Equal(1f, PlayInfo.stats.reachedScoreBonus);
        Assert.Equal(0, Playground.ReachedScoreSegmentsCount);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, 2.2f, "x2.2")]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 6, 3, 0 }, 2.2f, "x2.2")]
    [InlineData(new[] { 0, 1, 10 }, 1.4f, "x1.4")]
    [InlineData(new[] { 4 }, 1f, "x1.0")]
    public void The_factor_is_that_of_the_segment_as_far_along_as_the_segments_lit(int[] touched, float factor, string label)
    {
        Throw(player);
        foreach (var i in touched)
        {
            Segments[i].OnDebris();
            // Ten frames between touches stay well below the 60 of the countdown, so the throw
            // cannot end in the middle of the list.
            Host.RunFrames(10);
        }

        // A segment touched again does not count again: the second row has ten touches but only
        // seven segments.
        Assert.Equal(touched.Distinct().Count(), Playground.ReachedScoreSegmentsCount);
        Assert.True(RunFramesUntil(() => player.State == Player.StateMode.Finished, 200));

        Assert.Equal(factor, PlayInfo.stats.reachedScoreBonus, 5);
        // The number lit picks the segment, not the farthest one touched. For 0, 1 and 10 three
        // are lit, so index 2 is reached and the factor is 1 + 2 × 0.2 = 1.4. The lower limit of 1
        // keeps the index from becoming −1.
        var reached = Segments[Math.Max(touched.Distinct().Count(), 1) - 1];
        Assert.Equal(label, reached.textNormal!.Text);
        Assert.True(reached.lastReachedSegment!.IsPlaying);
        Assert.All(touched, i => Assert.True(Segments[i].textTriggered!.GameObject.ActiveSelf && !Segments[i].textNormal!.GameObject.ActiveSelf));
    }

    [Fact]
    public void Every_touch_starts_the_second_again_so_the_throw_lasts_while_the_debris_moves()
    {
        Throw(player);
        // Five waits of 50 frames add up to 250, over four times the countdown. The same segment
        // is touched each time, so even one that is already lit must restart the second.
        for (var i = 0; i < 5; i++)
        {
            Host.RunFrames(50);
            Segments[0].OnDebris();
        }

        Assert.Equal(Player.StateMode.Shoot, player.State);
        // Two frames more than a second after the last touch.
        Host.RunFrames(62);
        Assert.Equal(Player.StateMode.Finished, player.State);
    }

    [Fact]
    public void A_lit_segment_takes_its_lit_colour_in_its_own_material()
    {
        var tuning = GameConfig.StaticData.levelEndScoreSegments;
        // The segment is set up again with known colours, so that the lit red cannot be mistaken
        // for a tuned colour.
        Segments[3].Setup(1.6f, Color.Blue, Color.Red);

        Segments[3].OnDebris();

        Assert.Equal(Color.Red, Segments[3].meshRenderer!.Material.Color);
        // A material shared along the track would turn the neighbour red as well.
        Assert.NotEqual(Color.Red, Segments[4].meshRenderer!.Material.Color);
        Assert.True(Segments[3].done);
        Assert.True(tuning.normalScoresScaleZ > 0f);
    }

    [Fact]
    public void A_falling_block_lights_the_segment_it_lands_on_and_a_standing_one_does_not()
    {
        var segment = Segments[2];
        var standing = Stack(player, ElementsColor.Purple);
        standing.Transform.SetParent(null, worldPositionStays: true);
        standing.GetComponent<Collider>()!.Enabled = true;
        // This block has its collider on and sits just above the segment, but it is never shot.
        standing.Transform.Position = segment.Transform.Position + new Vector3(-2f, 0.5f, 0f);
        var thrown = Stack(player, ElementsColor.Purple);
        thrown.Transform.SetParent(null, worldPositionStays: true);
        thrown.Transform.Position = segment.Transform.Position + new Vector3(2f, 3f, 0f);

        thrown.Shoot(Vector3.Zero);
        Host.RunFrames(60);

        Assert.Equal(1, Playground.ReachedScoreSegmentsCount);
        Assert.True(segment.done);
        // The block started 3 above the segment, so a height between 0.2 and 1 shows that it fell
        // and was stopped by it.
        Assert.InRange(thrown.Transform.Position.Y - segment.Transform.Position.Y, 0.2f, 1f);
    }

    [Fact]
    public void Every_block_on_the_pad_adds_5_and_the_first_marks_the_bonus_and_counts_as_a_segment()
    {
        var pad = playground.levelEnd!.Bounce!;
        // Starting from 12 shows that the pad adds to the score instead of setting it: 12 + 3 × 5
        // = 27.
        PlayInfo.stats.grabbedObstaclesScore = 12;

        pad.OnDebris(pad.Transform.Position);
        pad.OnDebris(pad.Transform.Position);
        pad.OnDebris(pad.Transform.Position);

        Assert.Equal(27, PlayInfo.stats.grabbedObstaclesScore);
        Assert.True(PlayInfo.stats.bonusSegmentReached);
        Assert.Equal(1, Playground.ReachedScoreSegmentsCount);
        Assert.Equal(3, pad.Transform.Children.Count(c => c.GameObject.Name == "BonusScore"));
        // 125 frames are just over two seconds, after which the score labels must have left the
        // pad.
        Host.RunFrames(125);
        Assert.DoesNotContain(pad.Transform.Children, c => c.GameObject.Name == "BonusScore");
    }

    [Fact]
    public void With_every_segment_and_the_pad_lit_the_factor_is_the_last_segments()
    {
        Throw(player);
        // No frame runs between these touches, so the countdown cannot end the throw before the
        // pad is hit.
        foreach (var segment in Segments)
        {
            segment.OnDebris();
        }

        playground.levelEnd!.Bounce!.OnDebris(Vector3.Zero);
        Assert.True(RunFramesUntil(() => player.State == Player.StateMode.Finished, 200));

        // The pad raises the count to one more than there are segments. The factor must still stop
        // at the last segment: 21 segments give 1 + 20 × 0.2 = 5.
        Assert.Equal(Segments.Count + 1, Playground.ReachedScoreSegmentsCount);
        Assert.Equal(5f, PlayInfo.stats.reachedScoreBonus, 4);
    }

    [Fact]
    public void A_runner_revived_after_a_loss_sets_off_again_but_the_track_is_laid_once()
    {
        var count = Segments.Count;

        player.Losing();
        player.Revived();
        player.Go();
        // Long enough for a second track to show up if setting off again started one.
        Host.RunFrames(100);

        Assert.Equal(Player.StateMode.Moving, player.State);
        Assert.Equal(count, Segments.Count);
        // The child objects are counted as well as the list, since a second track could leave
        // extra objects in the scene while the list looks right.
        Assert.Single(playground.levelEnd!.Transform.Children, c => c.GameObject.GetComponent<LevelEndScoreBonus>() != null);
        Assert.Equal(count, playground.levelEnd.Transform.Children.Count(c => c.GameObject.GetComponent<LevelEndScore>() != null));
    }
}
