/*
 * Checks LocalClock's UTC and local readings against a pinned instant and zone, then against the
 * system clock. The provider is static state, so Dispose restores the system one after each test.
 */
namespace Engine.Tests.Timing;

public sealed class LocalClockTests : IDisposable
{
    // A zone an hour east of UTC that keeps summer time from the last Sunday of March, 02:00, to the last Sunday of October, 03:00.
    private static readonly TimeZoneInfo summerTimeZone = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Summer", TimeSpan.FromHours(1), "Test summer zone", "Test standard", "Test summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    public void Dispose() => LocalClock.UseProvider(null);

    /// <summary>
    /// At 00:15 UTC the zone is two hours ahead and at 01:15 UTC one hour ahead, so both read 02:15
    /// locally. UTC therefore cannot be worked out from the local time and must come from the
    /// provider.
    /// </summary>
    [Theory]
    [InlineData("2025-10-26T00:15:00Z")] // 02:15 summer time, the first time round
    [InlineData("2025-10-26T00:59:00Z")]
    [InlineData("2025-10-26T01:15:00Z")] // 02:15 standard time, the hour repeated
    [InlineData("2025-03-30T00:30:00Z")] // the night the clocks go forward
    [InlineData("2025-07-01T12:00:00Z")]
    public void Utc_is_the_systems_instant_even_in_the_hour_that_repeats(string instant)
    {
        var utc = DateTimeOffset.Parse(instant, System.Globalization.CultureInfo.InvariantCulture);
        LocalClock.UseProvider(new PinnedTime(utc, summerTimeZone));

        Assert.Equal(utc.UtcDateTime, LocalClock.UtcNow);
        Assert.Equal(TimeZoneInfo.ConvertTime(utc, summerTimeZone).DateTime, LocalClock.Now);
    }

    [Fact]
    public void Going_back_to_the_system_clock_reads_the_machines_time()
    {
        // Pins the clock at the Unix epoch first, so a provider that stayed in place would fail
        // the range check below.
        LocalClock.UseProvider(new PinnedTime(DateTimeOffset.UnixEpoch, TimeZoneInfo.Utc));
        LocalClock.UseProvider(null);

        // A minute either way absorbs the time that passes between the separate clock readings.
        Assert.InRange(LocalClock.UtcNow, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(DateTimeKind.Utc, LocalClock.UtcNow.Kind);
        Assert.Equal(DateTimeKind.Local, LocalClock.Now.Kind);
    }

    /// <summary>
    /// TimeProvider derives its local time from these two members, so overriding them fixes both
    /// readings.
    /// </summary>
    private sealed class PinnedTime(DateTimeOffset utc, TimeZoneInfo zone) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => zone;

        public override DateTimeOffset GetUtcNow() => utc;
    }
}
