using DesktopSdk;
using Engine;
using Infrastructure;
using Lumex;
using Orvanta;

namespace StackDash;

/// <summary>
/// Where a run is put together: every library's start-up work, in the order it is wired. Each
/// install entry adds its steps to the launch's three phases (first of all; before the first
/// scene; after it); within a phase the steps run in the order they were added, so the calls
/// below, top to bottom, are the launch order of each phase.
/// </summary>
internal static class Composition
{
    /// <summary>The launch of the game as <paramref name="options"/> ask for it, talking to <paramref name="sdk"/>.</summary>
    public static StartupPlan Build(LaunchOptions options, SdkRuntime sdk)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(sdk);
        var startup = new StartupPlan();

        // The notification the game was opened from, if any, as the desktop hands it over before anything starts.
        LocalNotifications.LaunchNotificationId = options.FromNotification;

        // Content readers: sounds, then the game's materials and physics materials.
        EngineModule.Install(startup);
        GameModule.InstallContentReaders(startup);

        // The physics layers and which of them collide.
        GameModule.InstallPhysicsLayers(startup);

        // The desktop's stand-in for the publisher's native SDK, and the bridge that talks to it.
        DesktopSdkModule.Install(startup);
        OrvantaModule.Install(startup, sdk.Create);

        // The publisher's services: the version lines, the loader, the profile store.
        InfrastructureModule.Install(startup);

        // The framework's audio manager and timer clock.
        LumexModule.Install(startup);

        // The game: its components, its first scene as the options ask, its profile record.
        GameModule.Install(startup, new GameLaunch(options.Level, options.Autostart, options.OpenScreen));
        return startup;
    }
}
