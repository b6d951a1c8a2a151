using Engine;

namespace Lumex;

/// <summary>The framework's install entry: its components for content files, the debug console, and its audio and clock at launch.</summary>
public static class LumexModule
{
    /// <summary>
    /// Registers the framework's components; first of all starts the debug console's log capture
    /// and its own commands; then, once the first scene is up, makes the messages' spare lists, creates the audio manager's object,
    /// the notification component, the timer service and the console's key listener; all survive scene changes.
    /// </summary>
    public static void Install(StartupPlan startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        ComponentTypes.Register(typeof(LumexModule).Assembly);
        startup
            .Add(StartupPhase.First, DebugConsole.Install)
            .Add(StartupPhase.AfterFirstScene, Messages.Reserve)
            .Add(StartupPhase.AfterFirstScene, AudioManager.OnInitialize)
            .Add(StartupPhase.AfterFirstScene, MobileNotification.Initialize)
            .Add(StartupPhase.AfterFirstScene, Online.InitializeTimer)
            .Add(StartupPhase.AfterFirstScene, DebugConsoleKey.Create);
    }
}
