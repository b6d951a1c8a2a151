/*
 * Checks VideoTimeline by itself, with no player or file: it is built from frame durations, and
 * each Advance adds playing time and returns whether the frame changed and how many ends were
 * reached. The durations and steps are binary fractions, so their sums are exact and the boundary
 * cases are reliable.
 */
using Engine.Video;

namespace Engine.Tests.Video;

/// <summary>Which frame shows after how much playing time, and when the end is reached.</summary>
public sealed class VideoTimelineTests
{
    /// <summary>
    /// A boundary belongs to the next frame: 0.25 seconds already shows frame 1, and 0.75 (0.25 +
    /// 0.5) shows frame 2.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.75f, 2)]
    public void Each_frame_shows_for_its_own_duration(float played, int frame)
    {
        var timeline = new VideoTimeline([0.25f, 0.5f, 0.25f]);

        var step = timeline.Advance(played);

        Assert.Equal(frame, timeline.Frame);
        Assert.Equal(frame != 0, step.FrameChanged);
        Assert.Equal(0, step.EndsReached);
    }

    [Fact]
    public void Without_looping_the_end_is_reached_once_and_the_last_frame_stays()
    {
        var timeline = new VideoTimeline([0.25f, 0.25f]);

        // Eight steps make 1 second, twice the clip's length, so the steps after the end must add
        // nothing.
        var ends = Enumerable.Range(0, 8).Sum(_ => timeline.Advance(0.125f).EndsReached);

        Assert.Equal(1, ends);
        Assert.True(timeline.IsFinished);
        Assert.Equal(1, timeline.Frame);
    }

    [Fact]
    public void Looping_reaches_the_end_every_time_round_even_over_one_long_frame_time()
    {
        var timeline = new VideoTimeline([0.25f, 0.25f]) { IsLooping = true };

        // The first second passes the end twice. The single step of 1.25 seconds passes it twice
        // more and leaves 0.25 seconds over, which is frame 1.
        var ends = Enumerable.Range(0, 8).Sum(_ => timeline.Advance(0.125f).EndsReached) + timeline.Advance(1.25f).EndsReached;

        Assert.Equal(4, ends);
        Assert.False(timeline.IsFinished);
        Assert.Equal(1, timeline.Frame);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void No_time_or_negative_time_changes_nothing(float deltaTime)
    {
        var timeline = new VideoTimeline([0.25f, 0.25f]);

        Assert.Equal(default, timeline.Advance(deltaTime));
        Assert.Equal(0, timeline.Frame);
    }
}
