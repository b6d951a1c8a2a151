/*
 * Checks the countdowns of Online.Timer against a clock the tests move by hand. The timer reads
 * its time through LocalClock, which the constructor ties to a field of the test class; the
 * daylight-saving test puts a ZonedClock in its place for its own duration. The persistence tests
 * close one host, call Restart on the environment and open a second host on the same folders, with
 * Timer.Init before the first query in each. Disposing the environment clears the clock and the
 * timer's statics for the next test.
 */
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.Storage;

public sealed class TimerTests : IDisposable
{
    private const int DailyChest = 7;
    private const int Day = 86400;

    private readonly TestEnvironment env = new();
    private DateTime now = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The lambda captures the field rather than its value, so assigning a new time to it later
    /// moves the timer's clock at once.
    /// </summary>
    public TimerTests() => LocalClock.Use(() => now);

    public void Dispose() => env.Dispose();

    [Fact]
    public void A_timer_keeps_counting_across_a_restart_on_the_local_clock()
    {
        using (var host = TestHost.Create())
        {
            Online.Timer.Init();
            // Asking about an id with no timer starts one, so the first answer is the whole
            // duration.
            Assert.Equal(Day, Online.Timer.GetRemainSeconds(DailyChest, Day));
            host.RunFrames(3);
            host.Quit();
        }

        env.Restart();
        now = now.AddHours(1);

        using (var host = TestHost.Create())
        {
            Online.Timer.Init();
            Assert.True(Online.Timer.Exist(DailyChest));
            // The stored timer keeps the duration it was started with and the 10 passed here has
            // no effect: 86400 - 3600 = 82800.
            Assert.Equal(Day - 3600, Online.Timer.GetRemainSeconds(DailyChest, 10));

            now = now.AddDays(1);
            // Now 25 hours after the start: 86400 - 90000 = -3600. An expired timer goes below
            // zero; it neither stops at zero nor restarts.
            Assert.Equal(-3600, Online.Timer.GetRemainSeconds(DailyChest, Day));
        }
    }

    [Fact]
    public void A_countdown_does_not_gain_the_hour_the_wall_clock_repeats_when_daylight_saving_ends()
    {
        // Central European time: +1 h, +2 h in summer; in 2026 summer time ends at 01:00 UTC on 25 October.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/Central", TimeSpan.FromHours(1), "Test", "Test", "Test Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);
        // 00:30 UTC is 02:30 in summer time; an hour later, 01:30 UTC is 02:30 in standard time.
        var clock = new ZonedClock(zone) { Utc = new DateTimeOffset(2026, 10, 25, 0, 30, 0, TimeSpan.Zero) };
        LocalClock.UseProvider(clock);
        try
        {
            using var host = TestHost.Create();
            Online.Timer.Init();
            Assert.Equal(2 * 3600, Online.Timer.GetRemainSeconds(DailyChest, 2 * 3600));

            // An hour later the wall clock reads 02:30 again, but an hour of the countdown has gone.
            clock.Utc = clock.Utc.AddHours(1);

            Assert.Equal(3600, Online.Timer.GetRemainSeconds(DailyChest, 2 * 3600));
        }
        finally
        {
            // The provider is static state, so it is cleared even when an assertion above fails.
            LocalClock.UseProvider(null);
        }
    }

    [Fact]
    public void A_removed_timer_starts_a_new_full_run_and_the_removal_is_saved_on_pause()
    {
        using (var host = TestHost.Create())
        {
            Online.Timer.Init();
            Online.Timer.GetRemainSeconds(DailyChest, Day);
            now = now.AddHours(5);

            Online.Timer.Remove(DailyChest);
            Assert.False(Online.Timer.Exist(DailyChest));
            host.Pause();
        }

        env.Restart();
        using (TestHost.Create())
        {
            Online.Timer.Init();
            Assert.False(Online.Timer.Exist(DailyChest));
            // Had the first run survived, five hours of it would be gone and 68400 would remain.
            Assert.Equal(Day, Online.Timer.GetRemainSeconds(DailyChest, Day));
        }
    }

    [Fact]
    public void Set_with_a_start_time_counts_from_it()
    {
        // The third argument is the start in clock seconds. Started 30 seconds ago with 100 to
        // run, the timer has 70 left, whatever default the query passes.
        Online.Timer.Set(3, 100f, Online.Timer.CurrentSeconds - 30);

        Assert.Equal(70, Online.Timer.GetRemainSeconds(3, 5));
        Assert.Equal(now.Ticks / TimeSpan.TicksPerSecond, Online.Timer.CurrentSeconds);
    }

    [Fact]
    public void The_start_up_hook_creates_one_persistent_timer_object()
    {
        using var host = TestHost.Create(withFrameworkSteps: true);
        host.RunFrames(1);
        // Init runs on top of the start-up steps, so the check for a single root object also
        // covers a second call.
        Online.Timer.Init();

        var timerObject = GameObject.Find(Online.Timer.ObjectName);
        Assert.NotNull(timerObject);
        Assert.True(timerObject.IsPersistent);
        Assert.Same(Online.Timer.instance, timerObject.GetComponent<Online.Timer>());
        Assert.Single(GameObject.Roots, root => root.Name == Online.Timer.ObjectName);
    }

    /// <summary>
    /// The expected value goes through the machine's own time zone, so the test holds wherever it
    /// runs.
    /// </summary>
    [Fact]
    public void Unix_time_converts_to_local_time() =>
        Assert.Equal(new DateTime(2001, 9, 9, 1, 46, 40, DateTimeKind.Utc).ToLocalTime(), Online.Timer.UnixTimeToLocalTime(1_000_000_000));

    /// <summary>
    /// TimeProvider works out local time from these two overrides, so moving Utc carries the wall
    /// clock through the zone's daylight-saving rules.
    /// </summary>
    private sealed class ZonedClock(TimeZoneInfo zone) : TimeProvider
    {
        public DateTimeOffset Utc { get; set; }

        public override TimeZoneInfo LocalTimeZone => zone;

        public override DateTimeOffset GetUtcNow() => Utc;
    }
}
