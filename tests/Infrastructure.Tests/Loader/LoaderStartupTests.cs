using System.Reflection;
using Engine;

namespace Infrastructure.Tests;

public sealed class LoaderStartupTests : LoaderTestBase
{
    [Fact]
    public void TheFirstHookLogsTheFrameworkAndServicesVersions()
    {
        Loader.OnRuntimeInitializeFirst();

        Assert.Equal(["Lumex version 2.9.19", "Brisko version 14.2.8"], Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void TheSceneHookCreatesAPersistentLoaderAtSixtyFramesAndNormalSpeed()
    {
        Time.TargetFrameRate = 30;
        Time.TimeScale = 0.25f;

        StartLoader();

        var loader = GameObject.Find("Loader")?.GetComponent<Loader>();
        Assert.NotNull(loader);
        Assert.True(loader.GameObject.IsPersistent);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(nameof(Loader.OnRuntimeInitializeFirst), StartupPhase.First)]
    [InlineData(nameof(Loader.OnRuntimeInitialize), StartupPhase.AfterFirstScene)]
    public void HooksRunInTheirLaunchPhases(string hook, StartupPhase phase)
    {
        var method = typeof(Loader).GetMethod(hook)!;

        Assert.Equal(phase, method.GetCustomAttribute<StartupHookAttribute>()?.Phase);
    }
}
