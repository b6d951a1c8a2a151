using System.Collections;
using Engine;

namespace Infrastructure.Mono;

/// <summary>
/// Watches the frame rate for the whole run: every two seconds it checks the rate of those two
/// seconds against a critical threshold the remote configuration can tune, and every 31 seconds
/// it reports the average rate since the previous report and how many checks fell to or below
/// the threshold. It counts on the engine's unscaled clock, so a run on a fixed frame time reports
/// the same numbers every time.
/// </summary>
public sealed partial class MonitoringFPS : Component
{
    /// <summary>The name of the monitor's scene object.</summary>
    public const string ObjectName = "MonitoringFPS";

    /// <summary>The settings key of the stored threshold.</summary>
    public const string ThresholdKey = "MonitoringFPS.FpsCriticalThreshold";

    /// <summary>The remote-configuration key of the threshold.</summary>
    public const string RemoteThresholdKey = "fps_critical_threshold";

    /// <summary>The event of the average frame rate.</summary>
    public const string AverageEvent = "fps_average";

    /// <summary>The event of the count of critical checks.</summary>
    public const string CriticalEvent = "fps_critical";

    /// <summary>The one parameter both events carry.</summary>
    public const string ValueParameter = "value";

    /// <summary>The threshold before anything was stored.</summary>
    public const int DefaultThreshold = 30;

    /// <summary>Seconds between checks against the threshold.</summary>
    public const int CheckSeconds = 2;

    /// <summary>Seconds between reports.</summary>
    public const int SubmitSeconds = 31;

    internal const int PostloadOrder = 90;

    /// <summary>Checks at or below the threshold since the last report.</summary>
    internal static int criticalFpsCount;

    /// <summary>Frames since the last report.</summary>
    internal static Counter averageFPS = new();

    /// <summary>Frames since the last check.</summary>
    internal static Counter criticalFPS = new();

    /// <summary>A rate at or below this many frames per second counts as critical; kept across runs.</summary>
    public static int FpsCriticalThreshold
    {
        get => Settings.GetInt(ThresholdKey, DefaultThreshold);
        set => Settings.SetInt(ThresholdKey, value);
    }

    /// <summary>
    /// After the first scene: creates the monitor's object, which survives scene changes, and
    /// registers the threshold's refresh from the remote configuration with the loader.
    /// </summary>
    public static void OnLoad()
    {
        var host = new GameObject(ObjectName);
        GameObject.KeepAcrossScenes(host);
        host.AddComponent<MonitoringFPS>();
        Loader.AddPostloadAction(PostloadOrder, ReadRemoteThreshold);
    }

    /// <summary>Reports the average rate since the last report and, when there were any, the critical checks.</summary>
    public static void SubmitFPS()
    {
        var average = averageFPS.GetFPS(Time.UnscaledTime);
        Analytics.Design.NewEvent(AverageEvent, ValueParameter, DecimalText.Of(average));
        if (criticalFpsCount > 0)
        {
            Analytics.Design.NewEvent(CriticalEvent, ValueParameter, DecimalText.Of(criticalFpsCount));
            criticalFpsCount = 0;
        }
    }

    /// <summary>Back to the counters of a new process; for tests.</summary>
    internal static void Forget()
    {
        criticalFpsCount = 0;
        averageFPS = new Counter();
        criticalFPS = new Counter();
    }

    protected override void Start() => StartTask(Monitor());

    protected override void Update()
    {
        averageFPS.frameCount++;
        criticalFPS.frameCount++;
    }

    private static async Task ReadRemoteThreshold()
    {
        // The current value is the default, so a missing key keeps what an earlier run stored.
        FpsCriticalThreshold = Analytics.RemoteConfig.Get(RemoteThresholdKey, FpsCriticalThreshold);
        await Awaitable.RealSeconds(0.001f).ConfigureAwait(true);
    }

    private static IEnumerator Monitor()
    {
        var checks = 0;
        var submits = 0;
        while (true)
        {
            // Real time: a paused or slowed game still has a frame rate worth knowing.
            yield return Wait.Realtime(1f);
            if (++checks >= CheckSeconds)
            {
                checks = 0;
                if (criticalFPS.GetFPS(Time.UnscaledTime) <= FpsCriticalThreshold)
                {
                    criticalFpsCount++;
                }
            }

            if (++submits >= SubmitSeconds)
            {
                submits = 0;
                SubmitFPS();
            }
        }
    }
}
