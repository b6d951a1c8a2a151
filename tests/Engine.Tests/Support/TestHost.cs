namespace Engine.Tests.Support;

/// <summary>A headless host on a fixed 1/60 s frame, searching no assembly for start-up hooks.</summary>
internal static class TestHost
{
    public const double Step = 1.0 / 60.0;

    public static EngineHost Create(double step = Step, Action? firstScene = null) =>
        new(new HostOptions { FixedFrameTime = step, HookAssemblies = [], RandomSeed = 1, FirstScene = firstScene });
}
