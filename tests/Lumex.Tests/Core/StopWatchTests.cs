/*
 * Checks the scaled, unscaled and realtime readings of a stopwatch against a host whose frames
 * each last a sixtieth of a second. A watch starts at minus its delay and counts up, so zero marks
 * the end of the delay.
 */
using Lumex.Tests.Support;

namespace Lumex.Tests.CoreConfig;

public sealed class StopWatchTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void Watch_with_delay_two_reads_minus_two_at_once_and_zero_after_two_seconds()
    {
        using var host = TestHost.Create();
        // Letting a frame pass first means the readings have to count from the watch's creation
        // and not from the host's start.
        host.RunFrames(1);
        var watch = Utils.StopWatch.Create(2f);

        Assert.Equal(-2f, watch.Timer, 3);
        Assert.Equal(-2f, watch.UnscaledTimer, 3);
        Assert.Equal(-2f, watch.RealtimeTimer, 3);

        host.RunFrames(120);

        Assert.Equal(0f, watch.Timer, 3);
        Assert.Equal(0f, watch.UnscaledTimer, 3);
        Assert.Equal(0f, watch.RealtimeTimer, 3);
    }

    [Fact]
    public void Scaled_reading_follows_the_time_scale_and_the_others_do_not()
    {
        using var host = TestHost.Create();
        var watch = Utils.StopWatch.Create(0f);
        Engine.Time.TimeScale = 0.5f;

        host.RunFrames(60);

        // Sixty frames are one second, which a time scale of 0.5 turns into half a second.
        Assert.Equal(0.5f, watch.Timer, 3);
        Assert.Equal(1f, watch.UnscaledTimer, 3);
        Assert.Equal(1f, watch.RealtimeTimer, 3);
    }

    [Fact]
    public void Reset_sets_the_watch_again_and_returns_it()
    {
        using var host = TestHost.Create();
        var watch = Utils.StopWatch.Create(0f);
        host.RunFrames(60);

        var copy = watch.Reset(1f);

        Assert.Equal(-1f, watch.Timer, 3);
        // Reset changes the watch itself, and the value it returns carries the same counter.
        Assert.Equal(watch.counter, copy.counter);
    }
}
