/*
 * Checks the frame statistics on hand-made frames: which count as steady play, which count toward
 * the figures after loading, and how closely the histogram's quantiles follow exact ones. For
 * steady play, each frame is a Begin followed by a Record, and the next Begin settles whether that
 * frame counted.
 */
using StackDash;

namespace StackDash.Tests;

public sealed class FrameStatsTests
{
    /// <summary>
    /// Frames as (bytes, steady before the frame); the verdict after the last frame; the steady frames
    /// counted and their mean allocation.
    /// </summary>
    public static TheoryData<(long Bytes, bool Steady)[], bool, long, double> SteadyCases => new()
    {
        { [(100, true), (300, true)], true, 2, 200 },
        // The last frame is the one in which the level was lost: the game left steady play during it.
        { [(0, true), (0, true), (90_000, true)], false, 2, 0 },
        { [(500, false), (0, true), (0, true)], true, 2, 0 },
        { [(0, true), (700, false), (0, true)], false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(SteadyCases))]
    public void AFrameIsSteadyPlayOnlyWhenTheGameIsInSteadyPlayBeforeAndAfterIt(
        (long Bytes, bool Steady)[] frames, bool steadyAfter, long steadyFrames, double bytesPerFrame)
    {
        var stats = new FrameStats();
        foreach (var (bytes, steady) in frames)
        {
            stats.Begin(steady);
            stats.Record(1, bytes, steady, loaded: true);
        }

        // Settles the last frame, which has no successor. In the second case this false drops the
        // 90,000-byte frame, leaving two steady frames with a mean of 0.
        stats.Begin(steadyAfter);

        Assert.Equal(steadyFrames, stats.SteadyFrames);
        Assert.Equal(bytesPerFrame, stats.SteadyBytesPerFrame);
    }

    [Fact]
    public void TheWorstFrameAndTheFramesOverBudgetCountOnlyOnceLoaded()
    {
        var stats = new FrameStats();
        stats.Record(300, 0, steady: false, loaded: false);
        stats.Record(20, 0, steady: false, loaded: true);
        stats.Record(16, 0, steady: false, loaded: true);
        stats.Record(40, 0, steady: false, loaded: true);

        // The 300 ms frame came before loading ended, so it appears only in Frames. Of 20, 16 and
        // 40, two exceed 16.7 ms and one exceeds 33.3 ms, the hitch.
        Assert.Equal(40, stats.LoadedWorstMs);
        Assert.Equal(2, stats.LoadedOverBudget);
        Assert.Equal(1, stats.LoadedHitches);
        Assert.Equal(4, stats.Frames);
        Assert.Contains("after loading: worst frame 40.000 ms, 2 of 3 frames over 16.7 ms, 1 over 33.3 ms", stats.Describe(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.99)]
    [InlineData(1.0)]
    public void AQuantileIsReadToWithinOnePercentOfTheExactOne(double q)
    {
        var histogram = new FrameTimeHistogram();
        var random = new Random(7);
        var all = new double[20_000];
        for (var i = 0; i < all.Length; i++)
        {
            // Mostly quick frames with a long tail, as play has.
            all[i] = 0.05 + (random.NextDouble() * random.NextDouble() * random.NextDouble() * 60);
            histogram.Add(all[i]);
        }

        Array.Sort(all);
        // Nearest rank in the sorted times: 0.5 of 20,000 gives index 9,999, and 1.0 gives the
        // last, 19,999.
        var exact = all[Math.Max(0, (int)Math.Ceiling(all.Length * q) - 1)];

        var read = histogram.Quantile(q);

        // The error may go one way only: a quantile is never read below the exact value.
        Assert.InRange(read, exact, exact * 1.01);
        Assert.Equal(all.Average(), histogram.Mean, 6);
        Assert.Equal(all[^1], histogram.Max);
    }
}
