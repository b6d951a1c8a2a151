/*
 * Tests the frame-rate counter alone, then the reports it feeds to analytics.
 * `StartMonitoredServices` starts the services with the fake back end and then the monitoring;
 * frames of fixed length stand in for real time. Checks come every 2 seconds and reports every 31,
 * so a first report covers the 15 checks at 2, 4 … 30 s.
 */
using Engine;
using Infrastructure.Mono;

namespace Infrastructure.Tests.Monitoring;

public sealed class MonitoringFpsTests : ServicesTestBase
{
    /// <summary>
    /// 5 frames in 2 s give 2.5, read as 2, while 7 give 3.5, read as 4. No elapsed time reads as 0
    /// instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 2f, 2)]
    [InlineData(7, 2f, 4)]
    [InlineData(61, 1f, 61)]
    [InlineData(119, 2f, 60)]
    [InlineData(30, 0f, 0)]
    public void A_reading_rounds_halves_to_the_even_neighbour_and_starts_afresh(int frames, float elapsed, int expected)
    {
        var counter = new MonitoringFPS.Counter { frameCount = frames, lastUpdate = 10f };

        Assert.Equal(expected, counter.GetFPS(10f + elapsed));
        Assert.Equal(0, counter.frameCount);
        Assert.Equal(10f + elapsed, counter.lastUpdate);
    }

    /// <summary>
    /// A rate equal to the threshold is critical: 60 against "60" counts all 15 checks, while 30
    /// against "29" counts none. With no remote value, 20 is critical and 60 is not.
    /// </summary>
    [Theory]
    [InlineData(60, null, "60", null)]
    [InlineData(60, "60", "60", "15")]
    [InlineData(20, null, "20", "15")]
    [InlineData(30, "29", "30", null)]
    public void Every_31_seconds_the_average_goes_out_with_the_critical_checks_when_there_were_any(
        int framesPerSecond, string? remoteThreshold, string average, string? critical)
    {
        UseFrameStep(1.0 / framesPerSecond);
        if (remoteThreshold != null)
        {
            Backend.Remote[MonitoringFPS.RemoteThresholdKey] = remoteThreshold;
        }

        Backend.FetchAnswers.Enqueue(true);
        StartMonitoredServices();

        // Stops five frames short of 31 s; the ten frames below end five past it.
        Host.RunFrames((31 * framesPerSecond) - 5);
        Assert.Empty(FpsEvents());

        Host.RunFrames(10);
        string[] expected = critical == null
            ? [$"LogEvent fps_average value={average}"]
            : [$"LogEvent fps_average value={average}", $"LogEvent fps_critical value={critical}"];
        Assert.Equal(expected, FpsEvents());
    }

    [Fact]
    public void A_later_report_covers_only_its_own_31_seconds_and_counts_criticals_afresh()
    {
        Backend.Remote[MonitoringFPS.RemoteThresholdKey] = "60";
        Backend.FetchAnswers.Enqueue(true);
        StartMonitoredServices();

        Host.RunFrames((62 * 60) + 5);

        // The checks at 32, 34 … 62 s fall into the second report.
        Assert.Equal(
            ["LogEvent fps_average value=60", "LogEvent fps_critical value=15", "LogEvent fps_average value=60", "LogEvent fps_critical value=16"],
            FpsEvents());
    }

    [Fact]
    public void The_checks_and_reports_keep_to_real_time_when_the_game_is_slowed_or_frozen()
    {
        Backend.FetchAnswers.Enqueue(true);
        StartMonitoredServices();
        Time.TimeScale = 0f;

        Host.RunFrames((31 * 60) + 5);

        // The average is still 60, so frames are divided by real seconds, not game seconds.
        Assert.Equal(["LogEvent fps_average value=60"], FpsEvents());
    }

    [Fact]
    public void A_remote_threshold_is_stored_and_applies_on_the_next_start_before_the_configuration_arrives()
    {
        Backend.Remote[MonitoringFPS.RemoteThresholdKey] = "60";
        Backend.FetchAnswers.Enqueue(true);
        StartMonitoredServices();
        RunUntilCompleted();
        // The remote text is stored as an integer under its own settings key, where the next
        // launch finds it.
        Assert.Equal(60, Settings.GetInt(MonitoringFPS.ThresholdKey));

        Restart();

        // This launch's fetch is never answered: only the stored value can make 60 frames critical.
        Assert.Equal(60, MonitoringFPS.FpsCriticalThreshold);
        StartMonitoredServices();
        Host.RunFrames((31 * 60) + 5);

        Assert.Contains("LogEvent fps_critical value=15", FpsEvents());
    }

    private void StartMonitoredServices()
    {
        StartServices(Backend);
        MonitoringFPS.OnLoad();
    }

    /// <summary>
    /// Keeps the frame-rate events and drops whatever else the services send.
    /// </summary>
    private List<string> FpsEvents() =>
        Backend.Events.Where(e => e.StartsWith("LogEvent fps_", StringComparison.Ordinal)).ToList();
}
