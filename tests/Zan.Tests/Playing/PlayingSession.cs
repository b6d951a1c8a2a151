using Engine;
using Zan.Tests.Support;
using Engine.Audio;
using Infrastructure;
using Lumex;

namespace Zan.Tests.Playing;

/// <summary>
/// The whole game as the program runs it, headless: fresh data folders, every start-up step
/// of the engine, the framework, the services and the game, the first scene with its playground, and a scripted pointer.
/// Everything static is forgotten before and after.
/// </summary>
internal sealed class PlayingSession : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("stackdash-playing-");

    /// <param name="launch">What the command line asks of the launch.</param>
    /// <param name="addSteps">Adds the test's own start-up steps after the game's.</param>
    public PlayingSession(GameLaunch? launch = null, Action<StartupPlan>? addSteps = null)
    {
        Forget();
        Application.Initialize(data.FullName, Path.Combine(data.FullName, "cache"));
        var startup = GameLaunchPlan.WithoutBridge(launch);
        addSteps?.Invoke(startup);
        Host = new EngineHost(new HostOptions
        {
            FixedFrameTime = 1.0 / 60,
            Startup = startup,
            RandomSeed = 7,
        });
        Input.Source = Pointer;
    }

    public EngineHost Host { get; }

    public VirtualInput Pointer { get; } = new();

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Runs frames, calling <paramref name="eachFrame"/> before each, until <paramref name="done"/> holds.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames, Action? eachFrame = null)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            eachFrame?.Invoke();
            Host.RunFrame();
        }

        return done();
    }

    public void Dispose()
    {
        Host.Dispose();
        Forget();
        try
        {
            data.Delete(recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Forget()
    {
        Settings.Reset();
        Application.Reset();
        Loader.Reset();
        Analytics.Forget();
        Infrastructure.Profile.Forget();
        GameManager.ResetStacks();
        GameConfig.Reset();
        Infrastructure.Config.Reset();
        Factory.Reset();
        ResourceFiles.Forget();
        Road.Forget();
        Playground.Forget();
        PlayInfo.Reset();
        CampaignLogic.UseLevelWorld();
        Time.TimeScale = 1f;
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");
        Resources.ClearCache();
    }
}
