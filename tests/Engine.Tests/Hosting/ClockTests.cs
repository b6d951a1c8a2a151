/*
 * Checks how frames run by a host move the Time values, first with a fixed time per frame, then on
 * the machine's clock with pacing, and last by counting FixedUpdate calls under different time
 * scales.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

public sealed class ClockTests
{
    [Fact]
    public void FixedFrameTimeAdvancesEveryClockBySteps()
    {
        using var host = TestHost.Create(step: 0.05);
        Time.TimeScale = 0.5f;
        // Twenty frames of 0.05 s make 1 s of unscaled time; the scale of 0.5 halves the scaled
        // clock to 0.5 s and each delta to 0.025 s.
        host.RunFrames(20);
        Assert.Equal(20, Time.FrameCount);
        Assert.Equal(1f, Time.UnscaledTime, 4);
        Assert.Equal(1f, Time.RealtimeSinceStartup, 4);
        Assert.Equal(0.5f, Time.TimeSinceStart, 4);
        Assert.Equal(0.025f, Time.DeltaTime, 5);
        Assert.Equal(0.05f, Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void APacedHeadlessRunOnTheMachinesClockLivesAtTheTargetFrameRate()
    {
        // Unpaced, twenty empty frames take microseconds and a wait of real seconds (the SDK's
        // answers) would outlast any frame-counted watchdog.
        using var host = new EngineHost(new HostOptions { PaceHeadless = true });
        Time.TargetFrameRate = 200;
        for (var i = 0; i < 20; i++)
        {
            host.RunFrame();
            host.WaitForNextFrame();
        }

        // At 200 frames per second a frame lasts 5 ms, so twenty take 0.1 s; the bound allows 5 ms
        // less. There is no upper bound, as a busy machine may run late.
        Assert.True(Time.RealtimeSinceStartup >= 0.095f, $"20 frames at 200 per second took {Time.RealtimeSinceStartup} s");
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.15f, 7)]
    [InlineData(0f, 0)]
    public void FixedStepsFollowScaledTime(float scale, int expectedSteps)
    {
        using var host = TestHost.Create(step: 0.02);
        Time.TimeScale = scale;
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        host.RunFrame(); // the counter starts here
        // Drops any steps counted in the starting frame, so only the next fifty frames count.
        counter.steps = 0;
        host.RunFrames(50); // one second of real time
        // One second at scale 0.15 is 0.15 s of scaled time, or 7.5 steps at fifty a second, so
        // the count may fall one either side.
        Assert.InRange(counter.steps, expectedSteps - 1, expectedSteps + 1);
    }

    private sealed class FixedCounter : Component
    {
        public int steps;

        protected internal override void FixedUpdate()
        {
            Assert.True(Time.InFixedStep);
            Assert.Equal(Time.FixedDeltaTime, Time.DeltaTime);
            steps++;
        }
    }
}
