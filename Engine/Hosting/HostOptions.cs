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

    /// <summary>
    /// With no window and no fixed frame time, wait out each frame to <see cref="Time.TargetFrameRate"/>
    /// instead of spinning: a headless run on the machine's clock then lives at the game's pace, so
    /// waits measured in real seconds (the SDK's answers) come in the frames a player would see.
    /// </summary>
    public bool PaceHeadless { get; init; }
}
