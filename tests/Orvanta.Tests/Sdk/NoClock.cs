using DesktopSdk;

namespace OrvantaTests.Sdk;

/// <summary>An SDK clock for presenters that never wait on it; a wait would be a fault of the test.</summary>
public sealed class NoClock : ISdkTimer
{
    public static NoClock Instance { get; } = new();

    public void After(TimeSpan delay, Action action) => throw new InvalidOperationException("This presenter should not wait on the SDK's clock.");
}
