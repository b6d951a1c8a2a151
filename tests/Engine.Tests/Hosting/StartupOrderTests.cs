/*
 * Checks how EngineHost carries out a StartupPlan: steps go by phase around the building of the
 * first scene, a step that throws is logged and passed over, and the launch happens once. Each
 * test hands its plan to the host through HostOptions, lets it start or run frames, and then looks
 * at what the steps wrote down or counted.
 */
namespace Engine.Tests.Hosting;

public sealed class StartupOrderTests
{
    [Fact]
    public void TheHostRunsEachPhasesStepsInTheOrderAddedAroundTheFirstScene()
    {
        var log = EntryComponent.Log;
        // The list is static and outlives a test, so it is emptied before use.
        log.Clear();
        var startup = new StartupPlan { FirstScene = () => new GameObject("Game").AddComponent<EntryComponent>() };

        // Added out of phase order on purpose: the phase decides when, the order of adding decides the rest.
        startup
            .Add(StartupPhase.AfterFirstScene, () => log.Add("after scene"))
            .Add(StartupPhase.BeforeFirstScene, () => log.Add("before scene A"))
            .Add(StartupPhase.First, () => log.Add("first"))
            .Add(StartupPhase.BeforeFirstScene, () => log.Add("before scene B"));
        using var host = new EngineHost(new HostOptions { FixedFrameTime = 1.0 / 60, Startup = startup });
        host.RunFrame();

        // Awake runs while the scene is being built, so it comes before the after-scene step;
        // Start waits until after that step.
        Assert.Equal(["first", "before scene A", "before scene B", "entry Awake", "after scene", "entry Start"], log);
    }

    [Fact]
    public void AStepThatThrowsIsLoggedUnderItsNameAndTheLaunchGoesOn()
    {
        var ran = new List<string>();
        var logged = new List<LogEntry>();
        // A named local function, so that the same handler can be taken off the event again.
        void Record(LogEntry entry) => logged.Add(entry);
        var startup = new StartupPlan()
            .Add(StartupPhase.First, Explode)
            .Add(StartupPhase.First, () => ran.Add("next step"));
        startup.FirstScene = () => ran.Add("first scene");
        Log.MessageLogged += Record;
        try
        {
            using var host = new EngineHost(new HostOptions { FixedFrameTime = 1.0 / 60, Startup = startup });
            host.Start();
        }
        finally
        {
            // Log is static, so a handler left on it would go on receiving entries from later
            // tests.
            Log.MessageLogged -= Record;
        }

        Assert.Equal(["next step", "first scene"], ran);
        // The filter lets the host log other entries, but only one exception.
        var failure = Assert.Single(logged, e => e.Level == LogLevel.Exception);
        Assert.Contains("start-up step Explode", failure.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLaunchRunsOnceHoweverOftenTheHostIsStarted()
    {
        var runs = 0;
        var startup = new StartupPlan().Add(StartupPhase.AfterFirstScene, () => runs++);
        using var host = new EngineHost(new HostOptions { FixedFrameTime = 1.0 / 60, Startup = startup });

        host.Start();
        // If running a frame launched again after Start, the count would rise above one.
        host.RunFrames(3);

        Assert.Equal(1, runs);
    }

    private static void Explode() => throw new InvalidOperationException("broken step");

    private sealed class EntryComponent : Component
    {
        // Static, as a component takes no constructor arguments; the tests of one class run one at a time.
        public static List<string> Log { get; } = [];

        protected internal override void Awake() => Log.Add("entry Awake");

        protected internal override void Start() => Log.Add("entry Start");
    }
}
