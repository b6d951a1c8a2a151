namespace Engine;

/// <summary>How to run the frame loop.</summary>
public sealed class HostOptions
{
    /// <summary>Seconds per frame for a deterministic run; null runs on the machine's clock.</summary>
    public double? FixedFrameTime { get; init; }

    /// <summary>Seed of <see cref="GameRandom"/> and <see cref="CosmeticRandom"/>; null leaves them unseeded.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The launch: the start-up steps of each phase and the first scene; null launches nothing.</summary>
    public StartupPlan? Startup { get; init; }

    /// <summary>The window, or null to run headless.</summary>
    public IFrameBackend? Backend { get; init; }
}
