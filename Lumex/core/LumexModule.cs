using Engine;

namespace Lumex;

/// <summary>The framework's install entry: its components for content files, and its audio and clock at launch.</summary>
public static class LumexModule
{
    /// <summary>
    /// Registers the framework's components, then, once the first scene is up, creates the audio
    /// manager's object and the timer service; both survive scene changes.
    /// </summary>
    public static void Install(StartupPlan startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        ComponentTypes.Register(typeof(LumexModule).Assembly);
        startup
            .Add(StartupPhase.AfterFirstScene, AudioManager.OnInitialize)
            .Add(StartupPhase.AfterFirstScene, Online.InitializeTimer);
    }
}
