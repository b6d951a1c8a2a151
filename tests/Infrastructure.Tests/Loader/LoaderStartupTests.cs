/*
 * Checks the start-up hooks that log versions and create the loader. Two tests call a hook
 * directly; the last installs the whole module into a `StartupPlan` and launches a host, to see
 * what happens before and after the first scene.
 */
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
        // Both values differ from the expected ones, so the hook has to write them itself.
        Time.TargetFrameRate = 30;
        Time.TimeScale = 0.25f;

        StartLoader();

        var loader = GameObject.Find("Loader")?.GetComponent<Loader>();
        Assert.NotNull(loader);
        Assert.True(loader.GameObject.IsPersistent);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheServicesLogTheirVersionsFirstAndCreateTheLoaderWithTheProfilesActionsAfterTheFirstScene()
    {
        var startup = new StartupPlan();
        InfrastructureModule.Install(startup);
        var linesAtFirstScene = new List<string>();
        // Starts as true, so the later false proves that the first-scene callback ran.
        var loaderAtFirstScene = true;
        startup.FirstScene = () =>
        {
            linesAtFirstScene.AddRange(Log.Texts(LogLevel.Info));
            loaderAtFirstScene = GameObject.Find("Loader") != null;
        };
        // The base class disposes this host again after the test, so a second `Dispose` must do no
        // harm.
        Host.Dispose();
        using var launched = new EngineHost(new HostOptions { FixedFrameTime = Frames.Step, Startup = startup });

        launched.Start();

        Assert.Equal(["Lumex version 2.9.19", "Brisko version 14.2.8"], linesAtFirstScene);
        Assert.False(loaderAtFirstScene);
        Assert.NotNull(GameObject.Find("Loader")?.GetComponent<Loader>());
        Assert.Contains(Profile.LoadOrder, Loader.postloadActions.Select(a => a.order));
    }
}
