using Engine.Audio;

namespace Engine;

/// <summary>The engine's install entry: what the engine itself adds to a launch.</summary>
public static class EngineModule
{
    /// <summary>
    /// First of all: the sound reader, so that every later step can load sounds and music; once
    /// the first scene is up, a physics rehearsal in a world of its own, so that the first contacts
    /// of play run compiled code.
    /// </summary>
    public static void Install(StartupPlan startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        startup
            .Add(StartupPhase.First, AudioClipLoader.Register)
            .Add(StartupPhase.AfterFirstScene, PhysicsWarmUp.Run);
    }
}
