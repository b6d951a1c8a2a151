using System.Reflection;

namespace Engine;

/// <summary>How to run the frame loop.</summary>
public sealed class HostOptions
{
    /// <summary>Seconds per frame for a deterministic run; null runs on the machine's clock.</summary>
    public double? FixedFrameTime { get; init; }

    /// <summary>Seed of <see cref="GameRandom"/>; null leaves it unseeded.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Assemblies searched for start-up hooks; null searches the loaded assemblies that use the engine.</summary>
    public IReadOnlyList<Assembly>? HookAssemblies { get; init; }

    /// <summary>Creates the first scene's objects; runs between the second and third hook phases.</summary>
    public Action? FirstScene { get; init; }

    /// <summary>The window, or null to run headless.</summary>
    public IFrameBackend? Backend { get; init; }
}
