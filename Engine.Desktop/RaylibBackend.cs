using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The desktop window: opens it, polls it at the start of each frame, draws the scene after the
/// updates and presents it at the end of the frame. All raylib calls of the engine live in this assembly.
/// </summary>
public sealed partial class RaylibBackend : IFrameBackend, IDisplayWindow
{
    private readonly SceneShader shader;
    private readonly GpuMeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly UiFonts uiFonts = new();
    private readonly RaylibInput input = new();
    private readonly RaylibAudioDevice? audio;
    private readonly FramePhases? phases = FramePhases.FromEnvironment();
    private bool drawing;
    private bool disposed;
    private int frame;
    private int pacedFrameRate;

    /// <summary>Opens the window.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display, no OpenGL 3.3).</exception>
    public RaylibBackend(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (DisplayProbe.Check(out var reservation) is { } problem)
        {
            throw new InvalidOperationException(problem);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always run: raylib would otherwise stop inside its event polling while the window is
        // minimised, so the frame loop never saw the minimise, the game was never paused, and a
        // restored window went straight on with the level.
        // High-DPI: drawn at the display's own pixels, so a scaled display shows it sharp.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);

        // The checked connection's slot goes to GLFW's own, right before it connects.
        reservation?.Dispose();
        OpenWindow(options.Width, options.Height, options.Title ?? Application.ProductName);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException(
                "Could not open a window (no display or no OpenGL 3.3). Run with --headless, or under xvfb-run.");
        }

        // Escape belongs to the game (pause, back), not to raylib's built-in quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        pacedFrameRate = options.TargetFrameRate ?? Time.TargetFrameRate;
        Raylib.SetTargetFPS(pacedFrameRate);
        if (options.Position is { } position)
        {
            Raylib.SetWindowPosition(position.X, position.Y);
        }

        SetIcon();
        if (options.Fullscreen)
        {
            Fullscreen = true;
        }

        DrawSplash(options);
        OpenAntialiasing(options);

        shader = new SceneShader();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        audio = options.Audio ? RaylibAudioDevice.TryOpen() : null;
    }

    /// <summary>
    /// Where to write a PNG of the last frame when the window closes (however the run ended); null for none.
    /// </summary>
    public string? ExitScreenshotPath { get; set; }

    /// <summary>The most recent screenshot written, or null.</summary>
    public ScreenshotResult? LastScreenshot { get; private set; }

    /// <inheritdoc />
    public bool CloseRequested => !disposed && Raylib.WindowShouldClose();

    /// <inheritdoc />
    public bool HasFocus => !disposed && Raylib.IsWindowFocused();

    /// <inheritdoc />
    public bool IsMinimized => !disposed && Raylib.IsWindowMinimized();

    /// <inheritdoc />
    public IInputSource InputSource => input;

    /// <inheritdoc />
    public Audio.IAudioDevice? AudioDevice => audio;

    /// <inheritdoc />
    public UI.IFontMetrics FontMetrics => uiFonts;

    /// <inheritdoc />
    public void BeginFrame()
    {
        // raylib polls window and input events inside EndDrawing; polling again here would swallow
        // this frame's key and button presses, so all that is left is following the asked frame rate.
        frame++;
        ToggleFullscreenOnKeys();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (Time.TargetFrameRate != pacedFrameRate && Time.TargetFrameRate > 0)
        {
            pacedFrameRate = Time.TargetFrameRate;
            Raylib.SetTargetFPS(pacedFrameRate);
        }

        GovernAntialiasing();
        phases?.Start();
    }

    /// <inheritdoc />
    public void Render()
    {
        phases?.Lap(FramePhase.Update, finishDrawing: false);
        if (!drawing)
        {
            Raylib.BeginDrawing();
            drawing = true;
        }

        // Nobody sees a minimised window: the frames go on (paced as ever) without drawing it.
        if (!Raylib.IsWindowMinimized())
        {
            DrawScene();
        }
    }

    /// <inheritdoc />
    public void EndFrame()
    {
        phases?.Lap(FramePhase.Update, finishDrawing: false);
        if (!drawing)
        {
            Raylib.BeginDrawing();
        }

        Raylib.EndDrawing();
        drawing = false;
        meshes.Trim(frame);
        if (phases is not null)
        {
            phases.Lap(FramePhase.Present, finishDrawing: false);
            phases.EndFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), samples, renderScale, meshes.Uploads);
        }
    }

    /// <summary>Closes the window, first writing <see cref="ExitScreenshotPath"/> if set.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        if (ExitScreenshotPath is { } path)
        {
            Screenshot(path);
        }

        if (drawing)
        {
            Raylib.EndDrawing();
            drawing = false;
        }

        RememberWindow();

        audio?.Dispose();
        uiFonts.Dispose();
        meshes.Dispose();
        textures.Dispose();
        videoTextures.Dispose();
        sceneTarget.Dispose();
        shader.Dispose();
        Raylib.CloseWindow();
        disposed = true;
    }
}
