using Engine;

namespace Infrastructure.Tests;

/// <summary>A window whose captures are written down and, unless told otherwise, write a small file.</summary>
internal sealed class CapturingWindow : IDisplayWindow
{
    /// <summary>Each capture: the path, the size factor and the frame it was asked for in.</summary>
    public List<(string Path, int SuperSize, int Frame)> Captures { get; } = [];

    /// <summary>When false, captures report success but write nothing (the file never turns up).</summary>
    public bool Writes { get; set; } = true;

    /// <summary>When set, captures fail at once and write nothing.</summary>
    public bool Fails { get; set; }

    public bool Fullscreen { get; set; }

    public int MonitorRefreshRate => 60;

    public IReadOnlyList<int> SupportedSamples { get; } = [0];

    public IReadOnlyList<int> AvailableSamples { get; } = [0];

    public int Samples { get; set; }

    public bool AutoAntialiasing { get; set; }

    public bool CaptureScreenshot(string path, int superSize)
    {
        Captures.Add((path, superSize, Time.FrameCount));
        if (Fails)
        {
            return false;
        }

        if (Writes)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
        }

        return true;
    }
}
