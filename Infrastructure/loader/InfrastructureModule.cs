using Engine;
using Infrastructure.Mono;

namespace Infrastructure;

/// <summary>The services' install entry: the version lines first of all, then the loader, the profile store, local notifications and the frame-rate monitor.</summary>
public static class InfrastructureModule
{
    /// <summary>
    /// First of all logs the framework and services versions; once the first scene is up creates
    /// the loader's object and registers the profile store's start-up actions with it, and the local
    /// notifications' completion step, the frame-rate monitor and the screenshot key. The
    /// back-ends the services talk through are installed by the bridge's steps, which run later
    /// in the same phase but before the loader's first frame. The debug console is handed to debug
    /// mode and gets the profile's commands.
    /// </summary>
    public static void Install(StartupPlan startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        ComponentTypes.Register(typeof(InfrastructureModule).Assembly);
        startup
            .Add(StartupPhase.First, Loader.OnRuntimeInitializeFirst)
            .Add(StartupPhase.AfterFirstScene, Loader.OnRuntimeInitialize)
            .Add(StartupPhase.First, DebugConsoleSwitch.Install)
            .Add(StartupPhase.AfterFirstScene, Profile.OnInitialize)
            .Add(StartupPhase.AfterFirstScene, LocalPush.Initialize)
            .Add(StartupPhase.AfterFirstScene, MonitoringFPS.OnLoad)
            .Add(StartupPhase.AfterFirstScene, ScreenshotKey.Create);
    }
}
