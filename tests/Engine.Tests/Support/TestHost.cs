namespace Engine.Tests.Support;

/// <summary>A headless host on a fixed 1/60 s frame whose launch builds only the given first scene.</summary>
internal static class TestHost
{
    public const double Step = 1.0 / 60.0;

    public static EngineHost Create(double step = Step, Action? firstScene = null) =>
        new(new HostOptions { FixedFrameTime = step, RandomSeed = 1, Startup = new StartupPlan { FirstScene = firstScene } });
}
