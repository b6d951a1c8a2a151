using Engine;

namespace TestSupport;

public static class Frames
{
    public const double Step = 1.0 / 60.0;

    /// <summary>A headless host on a fixed 1/60 s frame that runs no start-up hooks.</summary>
    public static EngineHost CreateHost(double step = Step) =>
        new(new HostOptions { FixedFrameTime = step });

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds. Answers from a real server arrive in wall
    /// time on other threads, so the loop naps between frames; only the frame count is bounded,
    /// and the fixed frame clock keeps every game-time reading deterministic.
    /// </summary>
    public static void RunUntil(EngineHost host, Func<bool> done, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            host.RunFrame();
            if (!done())
            {
                Thread.Sleep(1);
            }
        }

        Assert.True(done(), $"Condition not met within {maxFrames} frames.");
    }
}
