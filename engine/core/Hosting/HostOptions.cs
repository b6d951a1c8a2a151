using System.Reflection;

namespace Engine;

/// <summary>How to run the frame loop.</summary>
public sealed class HostOptions
{
    /// <summary>Seconds per frame for a deterministic run; null runs on the machine's clock.</summary>
    public double? FixedFrameTime { get; init; }

    /// <summary>Seed of <see cref="GameRandom"/>; null leaves it unseeded.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>
    /// The game's own libraries, where start-up hooks and the components content files name are
    /// searched together with everything they reference. A program that reaches its game only
    /// through content files names it here, since the compiler drops references nothing uses.
    /// </summary>
    public IReadOnlyList<Assembly> GameAssemblies { get; init; } = [];

    /// <summary>Assemblies searched for start-up hooks; null searches the game's assemblies and the loaded ones that use the engine.</summary>
    public IReadOnlyList<Assembly>? HookAssemblies { get; init; }

    /// <summary>Creates the first scene's objects; runs between the second and third hook phases.</summary>
    public Action? FirstScene { get; init; }

    /// <summary>The window, or null to run headless.</summary>
    public IFrameBackend? Backend { get; init; }
}
