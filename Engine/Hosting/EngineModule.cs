using Engine.Audio;

namespace Engine;

/// <summary>The engine's install entry: what the engine itself adds to a launch.</summary>
public static class EngineModule
{
    /// <summary>First of all: the sound reader, so that every later step can load sounds and music.</summary>
    public static void Install(StartupPlan startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        startup.Add(StartupPhase.First, AudioClipLoader.Register);
    }
}
