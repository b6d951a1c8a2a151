using Engine;

namespace Lumex.Tests.Support;

/// <summary>A headless host on a fixed 1/60 s frame, searching no assembly for start-up hooks.</summary>
internal static class TestHost
{
    public const double Step = 1.0 / 60.0;

    public static EngineHost Create(Action? firstScene = null, bool withFrameworkHooks = false) => new(new HostOptions
    {
        FixedFrameTime = Step,
        RandomSeed = 1,
        FirstScene = firstScene,
        HookAssemblies = withFrameworkHooks ? [typeof(Online).Assembly] : [],
    });
}
