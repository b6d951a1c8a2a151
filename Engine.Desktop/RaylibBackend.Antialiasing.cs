using Raylib_cs;

namespace Engine.Desktop;

public sealed partial class RaylibBackend
{
    private static readonly IReadOnlyList<int> OfferedSamples = [0, 2, 4];

    /// <summary>
    /// The scales below full size the automatic quality may draw the 3D view at, once it has no
    /// samples left to give up, as far as <see cref="SmallestViewSide"/> allows: at 1080×1920 down
    /// to the 540×960 view, at 540×960 none.
    /// </summary>
    private static readonly IReadOnlyList<float> RenderScales = [0.85f, 0.75f, 0.6f, 0.5f];

    /// <summary>The 3D view is never drawn narrower than this many pixels on the window's shorter side.</summary>
    private const float SmallestViewSide = 540f;

    private readonly SceneTarget sceneTarget = new();
    private IReadOnlyList<int> availableSamples = [0];
    private AntialiasingGovernor? governor;
    private int samples;
    private float renderScale = 1f;

    /// <inheritdoc />
    public IReadOnlyList<int> SupportedSamples => OfferedSamples;

    /// <inheritdoc />
    public IReadOnlyList<int> AvailableSamples => availableSamples;

    /// <inheritdoc />
    /// <remarks>
    /// Only the 3D pass is multisampled, in a buffer of its own that is resolved into the window,
    /// so the count switches at once; the window itself never multisamples.
    /// </remarks>
    public int Samples
    {
        get => samples;
        set => samples = availableSamples.Contains(value) ? value : 0;
    }

    /// <summary>
    /// The share of the window's width and height the 3D view is drawn at, stretched over the
    /// window; 1 draws it at the window's own size. Only the automatic quality lowers it.
    /// </summary>
    public float RenderScale => renderScale;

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

            governor = value ? new AntialiasingGovernor(availableSamples, samples, RenderScales, renderScale) : null;

            // A fixed choice is drawn at the window's own size.
            renderScale = governor?.RenderScale ?? 1f;
        }
    }

    private void OpenAntialiasing(WindowOptions options)
    {
        var most = GlFramebuffers.MostSamples();
        availableSamples = [.. OfferedSamples.Where(s => s <= most)];
        Samples = availableSamples.Where(s => s <= options.Samples).DefaultIfEmpty(0).Max();
        if (options.AutoAntialiasing)
        {
            governor = new AntialiasingGovernor(availableSamples, options.AutoStartSamples, RenderScales, options.AutoStartRenderScale);
            Samples = governor.Samples;
            renderScale = governor.RenderScale;
        }
    }

    /// <summary>Feeds the last frame's time to the automatic quality and applies what it decides.</summary>
    private void GovernAntialiasing()
    {
        if (governor is null || pacedFrameRate <= 0)
        {
            return;
        }

        var shorter = Math.Min(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        governor.MinimumRenderScale = shorter > 0 ? Math.Min(1f, SmallestViewSide / shorter) : 1f;
        if (governor.Observe(Raylib.GetFrameTime(), 1f / pacedFrameRate))
        {
            Samples = governor.Samples;
            renderScale = governor.RenderScale;
            DisplayWindow.AutoSamples = governor.Samples;
            DisplayWindow.AutoRenderScale = governor.RenderScale;
            Log.Info($"Picture quality: {governor.Samples} samples, 3D view at {governor.RenderScale:0.##} of the window, for a frame time of {Raylib.GetFrameTime() * 1000f:0.0} ms");
        }
    }
}
