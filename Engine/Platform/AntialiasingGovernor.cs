namespace Engine;

/// <summary>
/// The automatic picture quality: when frames stay over their budget it lowers the sample count,
/// and once there are none the scale the 3D view is drawn at; after a calm spell it tries the next
/// level up again. A paced frame never shows spare time (it waits for its slot), so room is found
/// by trying: a raise that brings the frames over budget again is taken back, and the next try
/// waits twice as long.
/// </summary>
public sealed class AntialiasingGovernor
{
    /// <summary>How long the smoothed frame time must stay over budget before a level is dropped, in seconds.</summary>
    public const float OverBudgetSeconds = 2f;

    /// <summary>The first calm spell after which a higher level is tried, in seconds.</summary>
    public const float FirstRetrySeconds = 10f;

    /// <summary>The longest wait between tries, in seconds.</summary>
    public const float LongestRetrySeconds = 160f;

    // A frame counts as over budget a little past its slot: pacing jitter is not a slow frame.
    private const float Slack = 1.15f;
    private const float Smoothing = 0.1f;

    private readonly (int Samples, float RenderScale)[] levels;
    private int level;
    private float smoothed;
    private float over;
    private float calm;
    private float retryAfter = FirstRetrySeconds;
    private bool trying;

    /// <summary>Starts at <paramref name="startSamples"/> (or the nearest offered level below it), at full scale.</summary>
    /// <param name="offeredSamples">The sample counts the window can draw with, 0 (none) included.</param>
    /// <param name="startSamples">Where to begin, such as the level the last run ended at.</param>
    public AntialiasingGovernor(IReadOnlyList<int> offeredSamples, int startSamples)
        : this(offeredSamples, startSamples, [1f], 1f)
    {
    }

    /// <summary>
    /// Starts at <paramref name="startSamples"/> and <paramref name="startScale"/> (or the nearest
    /// offered level below them). The levels run from the most samples at full scale down to none,
    /// then through the lower render scales without samples.
    /// </summary>
    /// <param name="offeredSamples">The sample counts the window can draw with, 0 (none) included.</param>
    /// <param name="startSamples">Where to begin, such as the level the last run ended at.</param>
    /// <param name="renderScales">The scales the 3D view can be drawn at (1 is the window's own size, included either way).</param>
    /// <param name="startScale">The scale to begin at; below 1 it begins without samples.</param>
    public AntialiasingGovernor(IReadOnlyList<int> offeredSamples, int startSamples, IReadOnlyList<float> renderScales, float startScale)
    {
        var samples = offeredSamples.Where(s => s > 0).Distinct().OrderDescending().Select(s => (s, 1f));
        var scales = renderScales.Where(s => s is > 0f and < 1f).Distinct().OrderDescending().Select(s => (0, s));
        levels = [.. samples, (0, 1f), .. scales];
        level = startScale < 1f
            ? Array.FindIndex(levels, l => l.Samples == 0 && l.RenderScale <= startScale + 0.001f)
            : Array.FindIndex(levels, l => l.Samples <= startSamples);
        if (level < 0)
        {
            level = levels.Length - 1;
        }
    }

    /// <summary>The sample count to draw with now.</summary>
    public int Samples => levels[level].Samples;

    /// <summary>The share of the window's width and height the 3D view is drawn at now (1 for full size).</summary>
    public float RenderScale => levels[level].RenderScale;

    /// <summary>
    /// The lowest scale worth drawing the 3D view at, for the window's size now: the levels below it
    /// are left out, so a small window keeps its picture sharp and only gives up its samples.
    /// </summary>
    public float MinimumRenderScale { get; set; }

    /// <summary>Takes one frame's time and budget (both in seconds); returns true when <see cref="Samples"/> or <see cref="RenderScale"/> changed.</summary>
    public bool Observe(float frameSeconds, float budgetSeconds)
    {
        if (frameSeconds <= 0f || budgetSeconds <= 0f)
        {
            return false;
        }

        // A window made smaller since lifts a level below the floor at once.
        var lowest = LowestLevel();
        if (level > lowest)
        {
            Step(lowest - level);
            trying = false;
            return true;
        }

        smoothed = smoothed <= 0f ? frameSeconds : smoothed + (frameSeconds - smoothed) * Smoothing;
        if (smoothed > budgetSeconds * Slack)
        {
            calm = 0f;
            over += frameSeconds;
            if (over < OverBudgetSeconds || level >= lowest)
            {
                return false;
            }

            // A raise that could not hold makes the next try wait longer.
            if (trying)
            {
                retryAfter = MathF.Min(retryAfter * 2f, LongestRetrySeconds);
            }

            Step(+1);
            return true;
        }

        over = 0f;
        if (trying)
        {
            // The raised level held for as long as a drop would have taken: keep it.
            calm += frameSeconds;
            if (calm >= OverBudgetSeconds)
            {
                trying = false;
                retryAfter = FirstRetrySeconds;
                calm = 0f;
            }

            return false;
        }

        if (level == 0)
        {
            return false;
        }

        calm += frameSeconds;
        if (calm < retryAfter)
        {
            return false;
        }

        Step(-1);
        trying = true;
        return true;
    }

    private int LowestLevel()
    {
        var lowest = levels.Length - 1;
        while (lowest > 0 && levels[lowest].RenderScale < MinimumRenderScale - 0.001f)
        {
            lowest--;
        }

        return lowest;
    }

    private void Step(int by)
    {
        level += by;
        over = 0f;
        calm = 0f;
        smoothed = 0f;
        if (by > 0)
        {
            trying = false;
        }
    }
}
