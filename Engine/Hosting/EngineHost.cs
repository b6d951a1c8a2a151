namespace Engine;

/// <summary>
/// The frame loop. One frame: poll the window; advance the clocks; run due starts; sample the
/// input and send the UI's pointer events; run the fixed steps (component fixed updates, then
/// physics and its contact calls); run the updates; resume continuations, delayed calls and tasks;
/// run the late updates; draw; resume end-of-frame waits; destroy what was destroyed; write dirty
/// settings. Without a backend the same loop runs headless.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    private readonly HostOptions options;
    private readonly IFrameClock clock;
    private readonly MainThreadContext context = new();
    private readonly SynchronizationContext? previousContext;
    private readonly List<Component> frameBuffer = [];
    private double fixedAccumulator;
    private bool started;
    private bool quitDone;
    private bool disposed;

    /// <summary>Creates a host and resets the engine's runtime state for it.</summary>
    public EngineHost(HostOptions? options = null)
    {
        this.options = options ?? new HostOptions();
        clock = this.options.FixedFrameTime is { } step ? new FixedFrameClock(step) : new RealFrameClock();
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);

        World.Reset();
        Time.Reset(clock);
        Scheduler.Reset(context);
        Application.ResetRunState();
        ResetDevices(this.options.Backend);
        if (this.options.RandomSeed is { } seed)
        {
            GameRandom.Seed(seed);
            CosmeticRandom.Seed(seed);
        }

        Current = this;
    }

    /// <summary>The most recently created host.</summary>
    public static EngineHost? Current { get; private set; }

    /// <summary>The main thread's synchronization context, pumped once per frame.</summary>
    public MainThreadContext MainContext => context;

    /// <summary>True when the host draws into a window; false for a headless run.</summary>
    public bool HasWindow => options.Backend != null;

    /// <summary>True once the loop should stop (window closed, quit requested).</summary>
    public bool IsQuitting => quitDone || Application.IsQuitRequested || options.Backend?.CloseRequested == true;

    /// <summary>Called right after the fixed steps' component calls, once per fixed step; physics hangs here.</summary>
    internal static event Action<float>? FixedStepSystems;

    /// <summary>Called after the late updates, before drawing, for systems that must settle what is drawn.</summary>
    internal static event Action? BeforeRenderSystems;

    /// <summary>Called after drawing, for work that belongs at the very end of a frame.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// Runs the launch: the plan's first-phase steps, its before-the-scene steps, the first scene,
    /// its after-the-scene steps. Called by the first <see cref="RunFrame"/> when not called before.
    /// </summary>
    public void Start()
    {
        if (started)
        {
            return;
        }

        started = true;
        if (options.Startup is not { } plan)
        {
            return;
        }

        RunSteps(plan, StartupPhase.First);
        RunSteps(plan, StartupPhase.BeforeFirstScene);
        if (plan.FirstScene != null)
        {
            Safe.Call("first scene", plan.FirstScene);
        }

        RunSteps(plan, StartupPhase.AfterFirstScene);
    }

    /// <summary>Runs frames until quit, or until <paramref name="maxFrames"/> frames have run; then runs the quit path.</summary>
    public void Run(int? maxFrames = null)
    {
        Start();
        var frames = 0;
        while (!IsQuitting && (maxFrames is not { } max || frames < max))
        {
            RunFrame();
            WaitForNextFrame();
            frames++;
        }

        Quit();
    }

    /// <summary>Runs <paramref name="count"/> frames without the quit path; for tests.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        Start();
        var backend = options.Backend;
        backend?.BeginFrame();
        if (backend != null)
        {
            FollowWindowState(backend);
        }

        Time.BeginFrame(clock.Tick());
        RunStarts();
        BeginDeviceFrame();
        RunFixedSteps();
        RunStarts();
        ForEachLive(static c => c.Update());
        Scheduler.RunUpdatePhase();
        ForEachLive(static c => c.LateUpdate());
        BeforeRenderSystems?.Invoke();
        backend?.Render();
        Scheduler.RunEndOfFramePhase();
        World.FlushDestroyed();
        World.ReleaseDue();
        FrameEnded?.Invoke();
        SaveSettings();
        backend?.EndFrame();
    }

    /// <summary>
    /// Between frames of a paced headless run (<see cref="HostOptions.PaceHeadless"/>), sleeps off
    /// the rest of the frame; otherwise returns at once. Kept apart from <see cref="RunFrame"/> so
    /// that a frame's measured time is its work, not the wait.
    /// </summary>
    public void WaitForNextFrame()
    {
        if (options.Backend == null && options.PaceHeadless && clock is RealFrameClock real)
        {
            real.WaitForNextFrame(Time.TargetFrameRate);
        }
    }

    /// <summary>Tells every component the application was paused, and writes stored data.</summary>
    public void Pause()
    {
        if (Application.IsPaused)
        {
            return;
        }

        Application.IsPaused = true;
        ForEachOnActiveObjects(static c => c.InvokeApplicationPause(true));
        SaveSettings();
    }

    /// <summary>Tells every component the application was resumed.</summary>
    public void Resume()
    {
        if (!Application.IsPaused)
        {
            return;
        }

        Application.IsPaused = false;
        ForEachOnActiveObjects(static c => c.InvokeApplicationPause(false));
    }

    /// <summary>The quit path: every component hears it, then stored data is written. Runs once.</summary>
    public void Quit()
    {
        if (quitDone)
        {
            return;
        }

        quitDone = true;
        ForEachOnActiveObjects(static c => c.InvokeApplicationQuit());
        SaveSettings();
        Log.Info("Quit.");
    }

    /// <summary>Restores the caller's synchronization context and closes the window.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        options.Backend?.Dispose();
        if (SynchronizationContext.Current == context)
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }

        if (Current == this)
        {
            Current = null;
        }
    }
}
