using Engine;
using Infrastructure;
using Lumex;

namespace TestSupport;

/// <summary>
/// A fresh installation per test: its own data and cache folders, an empty settings store, the
/// loader, analytics, profile, ads, sharing and the services' configuration as a new process has
/// them, and a headless host that runs no hooks, so each test plays the third start-up phase
/// itself. <see cref="Restart"/> launches the game again on the same folders.
/// </summary>
public abstract class ServicesTestBase : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "services-tests-" + Guid.NewGuid().ToString("N"));

    protected ServicesTestBase()
    {
        Application.Reset();
        Application.Initialize(DataPath, Path.Combine(root, "cache"));
        Settings.Reset();
        ForgetStatics();
        Host = Frames.CreateHost();
    }

    protected LogCapture Log { get; } = new();

    protected EngineHost Host { get; private set; }

    protected RecordingAnalytics Backend { get; private set; } = new();

    protected string DataPath => Path.Combine(root, "data");

    /// <summary>The file the object store keeps the profile in.</summary>
    protected string RecordPath => Path.Combine(DataPath, PlayerPrefsEx.EncryptName(Profile.DataKey) + PlayerPrefsEx.FileExtension);

    /// <summary>Whether the loader has raised its completion event in this launch.</summary>
    protected bool Completed { get; private set; }

    /// <summary>Scaled game time at which the loader completed.</summary>
    protected float CompletedAt { get; private set; }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        ForgetStatics();
        Settings.Reset();
        Application.Reset();
        LocalClock.Use(null);
        DisplayWindow.Current = null;
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The third start-up phase as the bridge and the services play it: back-ends installed, the
    /// profile's actions registered, the loader created. Its sequence runs from the next frame.
    /// </summary>
    protected void StartServices(IAnalytics? analytics, FakeSerializer? serializer = null)
    {
        Analytics.Initialize(analytics);
        if (serializer != null)
        {
            Profile.SetSerializer(serializer);
            Host.FrameEnded += serializer.Tick;
        }

        Profile.OnInitialize();
        Loader.OnLoadCompleted += () =>
        {
            Completed = true;
            CompletedAt = Time.TimeSinceStart;
        };
        Loader.OnRuntimeInitialize();
    }

    /// <summary>Runs frames (no naps: nothing here waits on another thread) until <paramref name="done"/> holds.</summary>
    protected void RunUntil(Func<bool> done, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.RunFrame();
        }

        Assert.True(done(), $"Condition not met within {maxFrames} frames.");
    }

    protected void RunUntilCompleted() => RunUntil(() => Completed);

    /// <summary>Runs frames for <paramref name="seconds"/> of frame time.</summary>
    protected void RunSeconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds / Frames.Step));

    /// <summary>A fresh host whose frames last <paramref name="step"/> seconds, for a steady frame rate other than 60.</summary>
    protected void UseFrameStep(double step)
    {
        Host.Dispose();
        Host = Frames.CreateHost(step);
    }

    /// <summary>Closes the game and launches it again on the same folders, with a new analytics back-end.</summary>
    protected void Restart()
    {
        Host.Quit();
        Host.Dispose();
        ForgetStatics();
        Backend = new RecordingAnalytics();
        Completed = false;
        Host = Frames.CreateHost();
    }

    /// <summary>The game time of the first log line starting with <paramref name="text"/>.</summary>
    protected float LoggedAt(string text) =>
        Log.Lines.First(l => l.Entry.Text.StartsWith(text, StringComparison.Ordinal)).GameTime;

    protected bool Logged(string text) =>
        Log.Lines.Any(l => l.Entry.Text.StartsWith(text, StringComparison.Ordinal));

    /// <summary>Stores <paramref name="record"/> as the profile's local copy, as an earlier run would have.</summary>
    protected static void StoreLocalCopy(Profile.Database record) =>
        PlayerPrefsEx.SetObject(Profile.DataKey, record.GetType(), record);

    protected static Profile.Database? ReadLocalCopy() =>
        PlayerPrefsEx.GetObject(Profile.DataKey, typeof(Profile.Database), null) as Profile.Database;

    private static void ForgetStatics()
    {
        Loader.Reset();
        Analytics.Forget();

        // The machine's network must not decide a test; the offline test goes through the platform's switch.
        Analytics.internetReachable = static () => !Application.ForceOffline;
        Profile.Forget();
        Ad.Forget();
        Infrastructure.Utils.Forget();
        LocalPush.Forget();
        MobileNotification.Forget();
        Infrastructure.Mono.MonitoringFPS.Forget();
        ScreenshotKey.PicturesFolderSource = PicturesFolder.Find;

        // The asset comes from the resource cache, edits included, so a new process must read it again.
        Config.Reset();
        Resources.ClearCache();
    }
}
