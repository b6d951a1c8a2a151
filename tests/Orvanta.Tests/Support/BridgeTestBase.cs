using DesktopSdk;
using Engine;

namespace OrvantaTests.Support;

/// <summary>
/// A fresh installation per test: its own data and cache folders inside a temporary root (so the
/// default cloud folder, beside the data folder, is the test's too), an empty settings store, the
/// bridge's slots empty, a quick desktop SDK that sees the network as up unless the test goes
/// offline, and a headless host whose start-up runs the given libraries' steps.
/// </summary>
public abstract class BridgeTestBase : IDisposable
{
    private EngineHost? host;
    private (bool AdProvider, Action<StartupPlan> Install) lastLaunch = (false, static _ => { });

    protected BridgeTestBase()
    {
        Root = Path.Combine(Path.GetTempPath(), "orvanta-tests-" + Guid.NewGuid().ToString("N"));
        Application.Reset();
        Application.Initialize(DataPath, Path.Combine(DataPath, "cache"));
        Settings.Reset();
        Forget();
        SdkSettings.Reset();
        SdkSettings.RemoteConfigDelay = TimeSpan.FromMilliseconds(5);
        SdkSettings.AdLoadDelay = TimeSpan.FromMilliseconds(5);
        SdkSettings.SignInDelay = TimeSpan.FromMilliseconds(5);
        SdkSettings.AdPresenter = new InstantAdPresenter(TimeSpan.FromMilliseconds(5));
        SdkSettings.internetReachable = static () => !Application.ForceOffline;
    }

    protected LogCapture Log { get; } = new();

    protected string Root { get; }

    protected string DataPath => Path.Combine(Root, "data");

    protected string CloudPath => Path.Combine(Root, "data-cloud");

    protected EngineHost Host => host ?? throw new InvalidOperationException("Launch first.");

    protected static Orvanta.Orvanta Bridge => Orvanta.Orvanta.Instance ?? throw new InvalidOperationException("The bridge did not start.");

    /// <summary>The desktop SDK's runtime of the last launch with the SDK.</summary>
    protected SdkRuntime? Sdk { get; private set; }

    public void Dispose()
    {
        host?.Dispose();
        Forget();
        Orvanta.Orvanta.UseSdk(null);
        SdkSettings.Reset();
        Log.Dispose();
        Settings.Reset();
        Application.Reset();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Launches with the bridge and the desktop SDK, as the program does. The ad provider takes the
    /// ad slots over at its first frame, so unless <paramref name="adProvider"/> asks for it, it is
    /// kept asleep and the test listens to the slots itself.
    /// </summary>
    protected void LaunchWithSdk(bool adProvider = false)
    {
        UseDesktopSdk(gameClock: false);
        Launch(adProvider, static startup =>
        {
            InstallSdk(startup);
            InstallBridge(startup);
        });
    }

    /// <summary>
    /// Hands the bridge the desktop SDK, on the machine's clock (its own thread) or on the game's
    /// fixed frame clock with <paramref name="seed"/>, as the program does for its options.
    /// </summary>
    protected void UseDesktopSdk(bool gameClock, int? seed = null)
    {
        Sdk = new SdkRuntime(gameClock ? Frames.Step : null, seed);
        Orvanta.Orvanta.UseSdk(Sdk.Create);
    }

    /// <summary>Launches with only the bridge's steps: whatever SDK the test made answers it. The ad provider as for <see cref="LaunchWithSdk"/>.</summary>
    protected void LaunchBridgeOnly(bool adProvider = false) => Launch(adProvider, InstallBridge);

    /// <summary>
    /// Launches as the program does, with the services' start-up too: the loader runs its sequence
    /// from the first frame and the profile is loaded through the bridge's cloud save.
    /// </summary>
    protected void LaunchWithServices(bool gameClock = false, int? seed = null)
    {
        UseDesktopSdk(gameClock, seed);
        Launch(true, static startup =>
        {
            InstallSdk(startup);
            Infrastructure.InfrastructureModule.Install(startup);
            InstallBridge(startup);
        });
    }

    /// <summary>Ends this launch and starts another like it on the same folders and SDK settings, as a new process would.</summary>
    protected void Relaunch()
    {
        host?.Quit();
        Sdk?.Shutdown(SdkRuntime.ShutdownLimit);
        host?.Dispose();
        host = null;
        Forget();
        if (Sdk is { } sdk)
        {
            UseDesktopSdk(sdk.OnGameClock, null);
        }

        Launch(lastLaunch.AdProvider, lastLaunch.Install);
    }

    /// <summary>Runs frames, napping between them for the SDK's thread, until <paramref name="done"/> holds.</summary>
    protected void RunUntil(Func<bool> done, int maxFrames = 3000) => Frames.RunUntil(Host, done, maxFrames);

    protected bool Logged(string start) => Log.Lines.Any(l => l.Entry.Text.StartsWith(start, StringComparison.Ordinal));

    private static void InstallSdk(StartupPlan startup) => DesktopSdkModule.Install(startup);

    private static void InstallBridge(StartupPlan startup) => Orvanta.OrvantaModule.InstallSteps(startup);

    private void Launch(bool adProvider, Action<StartupPlan> install)
    {
        lastLaunch = (adProvider, install);
        var startup = new StartupPlan();
        install(startup);
        host = new EngineHost(new HostOptions { FixedFrameTime = Frames.Step, Startup = startup });
        if (Sdk is { } sdk)
        {
            host.FrameEnded += sdk.EndFrame;
        }

        host.Start();
        if (!adProvider)
        {
            GameObject.Find(Orvanta.AdProvider.ObjectName)?.SetActive(false);
        }
    }

    private static void Forget()
    {
        Nimbra.StopCurrent();
        Orvanta.Orvanta.Events.Forget();
        Orvanta.Orvanta.AddLog = null;

        // The bridge's hooks install its back-ends into the services, which keep the first one.
        Infrastructure.Loader.Reset();
        Infrastructure.Ad.Forget();
        Infrastructure.Analytics.Forget();
        Infrastructure.Analytics.internetReachable = static () => !Application.ForceOffline;
        Infrastructure.Profile.Forget();
        Infrastructure.Utils.Forget();
        Infrastructure.Config.Reset();
    }
}
