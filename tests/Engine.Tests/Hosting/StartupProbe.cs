namespace Engine.Tests.Hosting;

/// <summary>Hooks found only when a test hands the host this assembly.</summary>
internal static class StartupProbe
{
    public static List<string> Log { get; } = [];

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void AfterScene() => Log.Add("after scene");

    // Declared out of order on purpose: the order attribute wins over declaration order.
    [StartupHook(StartupPhase.BeforeFirstScene, Order = 2)]
    private static void BeforeSceneB() => Log.Add("before scene B");

    [StartupHook(StartupPhase.BeforeFirstScene, Order = 1)]
    private static void BeforeSceneA() => Log.Add("before scene A");

    [StartupHook(StartupPhase.First)]
    private static void First() => Log.Add("first");
}
