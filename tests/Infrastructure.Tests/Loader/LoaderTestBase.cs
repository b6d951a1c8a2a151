using Engine;

namespace Infrastructure.Tests;

/// <summary>A fresh host, an empty loader and an empty settings store for every test.</summary>
public abstract class LoaderTestBase : IDisposable
{
    protected LoaderTestBase()
    {
        Loader.Reset();
        Settings.Reset();
        Host = Frames.CreateHost();
    }

    protected LogCapture Log { get; } = new();

    protected EngineHost Host { get; private set; }

    /// <summary>What the test's actions and handlers did, in order.</summary>
    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Loader.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Same process, same settings store: the application launched again.</summary>
    protected void Relaunch()
    {
        Host.Dispose();
        Loader.Reset();
        Host = Frames.CreateHost();
    }

    /// <summary>Creates the loader the way the third start-up phase does; its sequence runs in the next frame.</summary>
    protected static void StartLoader() => Loader.OnRuntimeInitialize();

    protected void RecordCompletion() => Loader.OnLoadCompleted += () => Events.Add("completed");
}
