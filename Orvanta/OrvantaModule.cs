using Engine;

namespace Orvanta;

/// <summary>The bridge's install entry: the native SDK it talks to, its entry object, and the back-ends it lends the services.</summary>
public static class OrvantaModule
{
    /// <summary>
    /// Hands the bridge <paramref name="sdk"/>, made at its start-up with the receiver of the SDK's
    /// messages; before the first scene the bridge's entry object and receiver; after it the ad,
    /// analytics, cloud-save and sharing back-ends, before the loader's first frame needs them.
    /// </summary>
    public static void Install(StartupPlan startup, Func<INativeMessages, INativeSdk> sdk)
    {
        ArgumentNullException.ThrowIfNull(startup);
        ArgumentNullException.ThrowIfNull(sdk);
        Orvanta.UseSdk(sdk);
        InstallSteps(startup);
    }

    /// <summary>The bridge's command of the debug console: the ad mediation's test suite.</summary>
    private static void RegisterConsoleCommands() => Lumex.DebugConsole.Register("test", "admob", "", Orvanta.TestAdMob);

    /// <summary>The bridge's steps alone, for a launch whose SDK was handed over already (or that runs without one).</summary>
    public static void InstallSteps(StartupPlan startup)
    {
        ArgumentNullException.ThrowIfNull(startup);
        startup
            .Add(StartupPhase.BeforeFirstScene, Orvanta.OnRuntimeInitialize)
            .Add(StartupPhase.AfterFirstScene, AdProvider.OnRuntimeInitialize)
            .Add(StartupPhase.AfterFirstScene, AnalyticsAdapter.OnRuntimeInitialize)
            .Add(StartupPhase.AfterFirstScene, PlayServicesAdapter.OnRuntimeInitialize)
            .Add(StartupPhase.AfterFirstScene, UtilsAdapter.OnRuntimeInitialize)
            .Add(StartupPhase.AfterFirstScene, RegisterConsoleCommands);
    }
}
