using Engine;
using Infrastructure;
using Lumex;

namespace Zan.Tests.Support;

/// <summary>The program's launch without the bridge and the desktop SDK: the services run without back-ends.</summary>
internal static class GameLaunchPlan
{
    public static StartupPlan WithoutBridge(GameLaunch? launch = null)
    {
        var startup = new StartupPlan();
        EngineModule.Install(startup);
        GameModule.InstallContentReaders(startup);
        GameModule.InstallPhysicsLayers(startup);
        InfrastructureModule.Install(startup);
        LumexModule.Install(startup);
        GameModule.Install(startup, launch ?? new GameLaunch());
        return startup;
    }
}
