using System.Diagnostics;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// Where the window's frames go, for finding the slow part at a given window size: the game's
/// update, the 3D pass, the UI pass and the present, averaged and logged every few seconds. On
/// only when <see cref="Variable"/> is set, because it waits for the rasteriser after each pass,
/// which costs the overlap the driver would otherwise get.
/// </summary>
internal sealed class FramePhases
{
    /// <summary>The environment variable that switches the measurement on (any non-empty value).</summary>
    public const string Variable = "STACKDASH_FRAME_PHASES";

    private const int Frames = 300;
    private readonly double[] sums = new double[(int)FramePhase.Count];
    private long mark;
    private int counted;
    private long draws;
    private long triangles;
    private long uploadsBefore;

    private FramePhases()
    {
    }

    /// <summary>A measurement when the variable asks for one, else null.</summary>
    public static FramePhases? FromEnvironment() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)) ? null : new FramePhases();

    /// <summary>Starts timing from now, without charging the time since the last mark to any phase.</summary>
    public void Start() => mark = Stopwatch.GetTimestamp();

    /// <summary>Charges the time since the last mark to <paramref name="phase"/>, waiting for the rasteriser first when asked.</summary>
    public void Lap(FramePhase phase, bool finishDrawing)
    {
        if (finishDrawing)
        {
            GlSwitches.Finish();
        }

        var now = Stopwatch.GetTimestamp();
        sums[(int)phase] += (now - mark) * 1000.0 / Stopwatch.Frequency;
        mark = now;
    }

    /// <summary>Counts one mesh drawn of <paramref name="triangleCount"/> triangles.</summary>
    public void CountDraw(int triangleCount)
    {
        draws++;
        triangles += triangleCount;
    }

    /// <summary>Ends a frame; every <see cref="Frames"/> frames the means are logged and start again.</summary>
    public void EndFrame(int width, int height, int samples, float renderScale, long meshUploads)
    {
        if (++counted < Frames)
        {
            return;
        }

        var c = CultureInfo.InvariantCulture;
        var total = sums.Sum() / counted;
        Log.Info(string.Create(c, $"Frame phases at {width}x{height}, {samples} samples, 3D at {renderScale:0.##}: ")
            + string.Join(", ", Enum.GetValues<FramePhase>().Where(p => p != FramePhase.Count)
                .Select(p => string.Create(c, $"{p} {sums[(int)p] / counted:0.00} ms")))
            + string.Create(c, $", total {total:0.00} ms over {counted} frames; {draws / counted} meshes and {triangles / counted} triangles a frame, {meshUploads - uploadsBefore} meshes uploaded"));
        uploadsBefore = meshUploads;
        Array.Clear(sums);
        draws = 0;
        triangles = 0;
        counted = 0;
    }
}
