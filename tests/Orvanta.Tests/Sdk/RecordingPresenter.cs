using System.Collections.Concurrent;
using DesktopSdk;

namespace OrvantaTests.Sdk;

/// <summary>Plays nothing and closes at once, writing down what it was asked.</summary>
public sealed class RecordingPresenter : IAdPresenter
{
    public bool Reward { get; init; } = true;

    public ConcurrentQueue<string> Calls { get; } = new();

    public void Present(string format, string placement, ISdkTimer clock, Action<bool> closed)
    {
        Calls.Enqueue($"present {format} at {placement}");
        closed(Reward);
    }

    public void ShowBanner() => Calls.Enqueue("show banner");

    public void HideBanner() => Calls.Enqueue("hide banner");
}
