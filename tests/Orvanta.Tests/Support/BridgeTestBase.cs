using DesktopSdk;
using Engine;
using Lumex.Tests;

namespace OrvantaTests.Support;

/// <summary>
/// A fresh installation per test: its own data and cache folders inside a temporary root (so the
/// default cloud folder, beside the data folder, is the test's too), an empty settings store, the
/// bridge's slots empty, a quick desktop SDK that sees the network as up unless the test goes
/// offline, and a headless host whose start-up runs the given hook assemblies.
/// </summary>
public abstract class BridgeTestBase : IDisposable
{
    private EngineHost? host;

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

    public void Dispose()
    {
        host?.Dispose();
        Forget();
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

    /// <summary>Launches with the bridge and the desktop SDK, as the program does.</summary>
    protected void LaunchWithSdk() => Launch(typeof(Orvanta.Orvanta).Assembly, typeof(SdkStartup).Assembly);

    /// <summary>Launches with only the bridge's hook: whatever classes the test registered answer it.</summary>
    protected void LaunchBridgeOnly() => Launch(typeof(Orvanta.Orvanta).Assembly);

    /// <summary>Ends this launch and starts another on the same folders and SDK settings, as a new process would.</summary>
    protected void Relaunch()
    {
        host?.Quit();
        host?.Dispose();
        host = null;
        Forget();
        LaunchWithSdk();
    }

    /// <summary>Runs frames, napping between them for the SDK's thread, until <paramref name="done"/> holds.</summary>
    protected void RunUntil(Func<bool> done, int maxFrames = 3000) => Frames.RunUntil(Host, done, maxFrames);

    protected bool Logged(string start) => Log.Lines.Any(l => l.Entry.Text.StartsWith(start, StringComparison.Ordinal));

    private void Launch(params System.Reflection.Assembly[] hooks)
    {
        host = new EngineHost(new HostOptions { FixedFrameTime = Frames.Step, HookAssemblies = hooks });
        host.Start();
    }

    private static void Forget()
    {
        Nimbra.StopCurrent();
        Orvanta.Orvanta.Events.Forget();
        Orvanta.Orvanta.AddLog = null;
    }
}
