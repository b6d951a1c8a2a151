using Raylib_cs;

namespace Engine.Desktop;

public sealed partial class RaylibBackend
{
    /// <summary>The only multisample count raylib's window hint asks for.</summary>
    private const int MultisampleCount = 4;

    private static readonly IReadOnlyList<int> NoSamples = [0];
    private static readonly IReadOnlyList<int> WindowSampleCounts = [0, MultisampleCount];

    private IReadOnlyList<int> availableSamples = NoSamples;
    private AntialiasingGovernor? governor;
    private int samples;

    /// <inheritdoc />
    /// <remarks>raylib asks the window for 4 samples or none; 2 would need a window made another way.</remarks>
    public IReadOnlyList<int> SupportedSamples => WindowSampleCounts;

    /// <inheritdoc />
    public IReadOnlyList<int> AvailableSamples => availableSamples;

    /// <inheritdoc />
    /// <remarks>
    /// The window's multisample buffer is made with it and stays; what switches at run time is
    /// whether triangles are rasterised into every sample, which is most of the cost under a
    /// software renderer (about half the frame at 1080×1920).
    /// </remarks>
    public int Samples
    {
        get => samples;
        set
        {
            var wanted = availableSamples.Contains(value) ? value : 0;
            if (wanted == samples || disposed)
            {
                return;
            }

            // Without the switch the buffer keeps multisampling, and that is what is drawn.
            if (GlSwitches.SetMultisample(wanted > 0))
            {
                samples = wanted;
            }
        }
    }

    /// <inheritdoc />
    public bool AutoAntialiasing
    {
        get => governor is not null;
        set
        {
            if (value == AutoAntialiasing)
            {
                return;
            }

            governor = value ? new AntialiasingGovernor(availableSamples, samples) : null;
        }
    }

    private void OpenAntialiasing(WindowOptions options)
    {
        if (options.Samples != MultisampleCount)
        {
            return;
        }

        availableSamples = WindowSampleCounts;
        samples = MultisampleCount;
        if (options.AutoAntialiasing)
        {
            Samples = options.AutoStartSamples;
            AutoAntialiasing = true;
        }
    }

    /// <summary>Feeds the last frame's time to the automatic anti-aliasing and applies what it decides.</summary>
    private void GovernAntialiasing()
    {
        if (governor is null || pacedFrameRate <= 0)
        {
            return;
        }

        if (governor.Observe(Raylib.GetFrameTime(), 1f / pacedFrameRate))
        {
            Samples = governor.Samples;
            DisplayWindow.AutoSamples = governor.Samples;
            Log.Info($"Anti-aliasing: {governor.Samples} samples for a frame time of {Raylib.GetFrameTime() * 1000f:0.0} ms");
        }
    }
}
