namespace DesktopSdk;

/// <summary>The SDK's clock, for what only waits: the game's frame clock on a fixed frame time, the machine's otherwise.</summary>
public interface ISdkTimer
{
    /// <summary>Runs <paramref name="action"/> on the SDK's side once <paramref name="delay"/> has passed on its clock.</summary>
    void After(TimeSpan delay, Action action);
}
