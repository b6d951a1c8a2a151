using Engine;

namespace Infrastructure;

public sealed partial class Loader
{
    /// <summary>The services' version, logged at launch.</summary>
    public const string Version = "14.2.8";

    /// <summary>First of all start-up steps: says which framework and services this build runs.</summary>
    public static void OnRuntimeInitializeFirst()
    {
        // Plain log lines carry no stack trace in our log, so there is nothing to switch off here.
        Log.Info("Lumex version " + Lumex.Core.Version);
        Log.Info("Brisko version " + Version);
    }

    /// <summary>After the first scene: creates the loader's object, which survives scene changes.</summary>
    public static void OnRuntimeInitialize()
    {
        var host = new GameObject("Loader");
        GameObject.KeepAcrossScenes(host);
        host.AddComponent<Loader>();
    }

    protected override void Awake()
    {
        Time.TargetFrameRate = 60;
        Time.TimeScale = 1f;
    }

    // Start runs before the loader's first frame; with nothing registered the whole sequence
    // completes synchronously inside it.
    protected override void Start() => _ = RunAsync();
}
