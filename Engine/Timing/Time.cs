namespace Engine;

/// <summary>
/// The frame's clocks. Everything here is read from one <see cref="IFrameClock"/> that the host
/// advances once per frame, so a fixed simulated frame time makes every reading deterministic.
/// </summary>
public static class Time
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest frame the game logic is shown, so a stall does not launch the runner off the road.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private static float timeScale = 1f;

    /// <summary>Scaled seconds since the previous frame (the fixed step inside <see cref="Component.FixedUpdate"/>).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, even inside a fixed step.</summary>
    public static float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds since the previous frame, unaffected by <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (at the start of this frame).</summary>
    public static float TimeSinceStart { get; private set; }

    /// <summary>
    /// <see cref="TimeSinceStart"/> summed in double precision. Waits and delayed calls end by it,
    /// so a wait of n frames' time takes n frames however long the game has run (a float sum
    /// loses the last digits after a minute or two and ends such waits a frame early or late).
    /// </summary>
    internal static double PreciseTimeSinceStart { get; private set; }

    /// <summary>Unscaled seconds since start (at the start of this frame).</summary>
    public static float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up, read live from the clock.</summary>
    public static float RealtimeSinceStartup => (float)(Clock?.Now ?? 0d);

    /// <summary>Scaled time at which the current or last fixed step began.</summary>
    public static float FixedTime { get; private set; }

    /// <summary>True while fixed steps run.</summary>
    public static bool InFixedStep { get; private set; }

    /// <summary>Number of frames begun since start.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The frame rate the window aims for; the desktop backend applies it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Global speed of scaled time: 1 normal, 0.15 slow motion, 0 frozen.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static IFrameClock? Clock { get; private set; }

    /// <summary>True once <see cref="RealignFixedSteps"/> asked for the next frame's fixed steps to start afresh.</summary>
    internal static bool FixedRealignRequested { get; set; }

    /// <summary>
    /// From the next frame, fixed steps count from that frame rather than carrying the fraction
    /// of a step left from the frames before. Called as a level begins, so that its physics steps
    /// fall on the same frames however long the screens before it ran.
    /// </summary>
    public static void RealignFixedSteps() => FixedRealignRequested = true;

    internal static void Reset(IFrameClock clock)
    {
        Clock = clock;
        timeScale = 1f;
        FrameDeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeSinceStart = 0f;
        PreciseTimeSinceStart = 0d;
        UnscaledTime = 0f;
        FixedTime = 0f;
        FrameCount = 0;
        InFixedStep = false;
        FixedRealignRequested = false;
        TargetFrameRate = 60;
    }

    /// <summary>Starts a frame: reads the clock and derives the scaled and unscaled steps.</summary>
    internal static void BeginFrame(double unscaledStep)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)Math.Min(unscaledStep, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        PreciseTimeSinceStart += FrameDeltaTime;
        TimeSinceStart = (float)PreciseTimeSinceStart;
    }

    internal static void EnterFixedStep(float fixedTime)
    {
        InFixedStep = true;
        FixedTime = fixedTime;
    }

    internal static void ExitFixedStep() => InFixedStep = false;
}
