/*
 * Checks that timing depends on neither how long the game has run nor where the fixed steps stood.
 * A component counts its FixedUpdate calls and also carries the wait task, while the tests step
 * one frame at a time.
 */
using System.Collections;
using Engine.Tests.Support;

namespace Engine.Tests.Timing;

public sealed class FrameAlignmentTests : IDisposable
{
    // The autoplay's frame time: five fixed steps of 0.02 s fall in six frames, unevenly.
    private const double AutoplayStep = 0.0166667;

    private readonly EngineHost host = TestHost.Create(step: AutoplayStep);
    private readonly Counter counter = new GameObject("counter").AddComponent<Counter>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(250_000)]
    public void AWaitTakesTheSameFramesHoweverLongTheGameHasRun(int framesBefore)
    {
        host.RunFrames(framesBefore);
        var done = false;
        counter.StartTask(Routine());
        var frames = 0;
        while (!done && frames < 200)
        {
            host.RunFrames(1);
            frames++;
        }

        // Sixty frames make 1.000002 s, only 0.000002 s past the wait. After 250,000 frames the
        // clock is near 4,167 s, where neighbouring float values lie about 0.0005 s apart, so a
        // wait measured in floats could miss by a frame.
        Assert.Equal(60, frames);

        IEnumerator Routine()
        {
            yield return Wait.Seconds(1f);
            done = true;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void RealignedFixedStepsFallOnTheSameFramesWhateverRanBefore(int framesBefore)
    {
        host.RunFrames(framesBefore);
        Time.RealignFixedSteps();
        var pattern = new int[12];
        for (var i = 0; i < pattern.Length; i++)
        {
            var before = counter.fixedSteps;
            host.RunFrames(1);
            pattern[i] = counter.fixedSteps - before;
        }

        // Time since the realignment is 0.0167 s after one frame, too short for a 0.02 s step, and
        // 0.0333 s after two, enough for the first. Six frames give five steps, then the pattern
        // repeats.
        Assert.Equal([0, 1, 1, 1, 1, 1, 0, 1, 1, 1, 1, 1], pattern);
    }

    private sealed class Counter : Component
    {
        public int fixedSteps;

        protected internal override void FixedUpdate() => fixedSteps++;
    }
}
