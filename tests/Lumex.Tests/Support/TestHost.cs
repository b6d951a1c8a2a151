using Engine;

namespace Lumex.Tests.Support;

/// <summary>A headless host on a fixed 1/60 s frame; its launch runs the framework's steps only when asked.</summary>
internal static class TestHost
{
    public const double Step = 1.0 / 60.0;

    public static EngineHost Create(Action? firstScene = null, bool withFrameworkSteps = false)
    {
        var startup = new StartupPlan { FirstScene = firstScene };
        if (withFrameworkSteps)
        {
            LumexModule.Install(startup);
        }

        return new(new HostOptions { FixedFrameTime = Step, RandomSeed = 1, Startup = startup });
    }
}
