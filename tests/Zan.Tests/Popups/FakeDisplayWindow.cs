using Engine;

namespace Zan.Tests.Popups;

/// <summary>A window that opened with or without multisampling and does what it is told.</summary>
internal sealed class FakeDisplayWindow(bool multisampled) : IDisplayWindow
{
    public bool Fullscreen { get; set; }

    public int MonitorRefreshRate => 60;

    public IReadOnlyList<int> SupportedSamples { get; } = [0, 4];

    public IReadOnlyList<int> AvailableSamples { get; } = multisampled ? [0, 4] : [0];

    public int Samples
    {
        get;
        set => field = AvailableSamples.Contains(value) ? value : field;
    }

        = multisampled ? 4 : 0;

    public bool AutoAntialiasing { get; set; }
}
