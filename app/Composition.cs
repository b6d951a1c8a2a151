using DesktopSdk;
using Engine;
using Infrastructure;
using Lumex;
using Zan;

namespace StackDash;

/// <summary>
/// Where a run is put together: every library's start-up work, in the order it runs. Each
/// library adds its steps to the three launch phases from its install entry; within a phase the
/// steps run in the order they were added, so the order of the calls below is the launch order.
/// </summary>
internal static class Composition
{
    /// <summary>
    /// The launch of the game as <paramref name="options"/> ask for it. The resulting order, phase
    /// by phase:
    /// <list type="number">
    /// <item>first of all: the desktop SDK (its ad presenter, its classes), the sound reader, the
    /// framework and services version lines, the material and physics-material readers;</item>
    /// <item>before the first scene: the bridge's start-up, the physics layers;</item>
    /// <item>the first scene, with the game's entry component;</item>
    /// <item>after the first scene: the loader, the profile store's actions, the audio manager, the
    /// timer service, the bridge's ad, analytics, cloud-save and sharing back-ends, the game's
    /// profile record.</item>
    /// </list>
    /// </summary>
    public static StartupPlan Build(LaunchOptions options)
    {
        var startup = new StartupPlan();
        InstallDesktopSdk(startup);
        EngineModule.Install(startup);
        InfrastructureModule.Install(startup);
        LumexModule.Install(startup);
        InstallBridge(startup);
        GameModule.Install(startup, new GameLaunch(options.Level, options.Autostart));
        return startup;
    }

    /// <summary>
    /// The stand-in for the publisher's native SDK: the on-screen ad presenter when there is a
    /// window, and its classes, before the bridge looks for them.
    /// </summary>
    private static void InstallDesktopSdk(StartupPlan startup) => startup
        .Add(StartupPhase.First, DemoAdStartup.Install)
        .Add(StartupPhase.First, SdkStartup.Register);

    /// <summary>
    /// The bridge to the SDK: its entry object and message receiver before the first scene; after
    /// it, the back-ends it lends the services, before the loader's first frame needs them.
    /// </summary>
    private static void InstallBridge(StartupPlan startup) => startup
        .Add(StartupPhase.BeforeFirstScene, Orvanta.Orvanta.OnRuntimeInitialize)
        .Add(StartupPhase.AfterFirstScene, Orvanta.AdProvider.OnRuntimeInitialize)
        .Add(StartupPhase.AfterFirstScene, Orvanta.Analytics.OnRuntimeInitialize)
        .Add(StartupPhase.AfterFirstScene, Orvanta.PlayServices.OnRuntimeInitialize)
        .Add(StartupPhase.AfterFirstScene, Orvanta.Utils.OnRuntimeInitialize);
}
