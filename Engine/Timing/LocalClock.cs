namespace Engine;

/// <summary>
/// The date and time for calendar features (daily rewards, countdowns that run while the game is
/// closed). Both readings come from one <see cref="TimeProvider"/>: UTC straight from the system,
/// local time converted from it, never the other way round, since a local time in the hour that
/// repeats when daylight saving ends names two instants. Replaceable so tests can move the calendar.
/// </summary>
public static class LocalClock
{
    private static TimeProvider provider = TimeProvider.System;

    /// <summary>The provider both readings come from.</summary>
    public static TimeProvider Provider => provider;

    /// <summary>The current local date and time, in the provider's time zone.</summary>
    public static DateTime Now => DateTime.SpecifyKind(provider.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>The current time in UTC.</summary>
    public static DateTime UtcNow => provider.GetUtcNow().UtcDateTime;

    /// <summary>Replaces the clock; pass null to go back to the system's.</summary>
    /// <param name="source">The provider to read from, or null.</param>
    public static void UseProvider(TimeProvider? source) => provider = source ?? TimeProvider.System;

    /// <summary>
    /// Pins the clock to the local times <paramref name="source"/> gives, taken in the machine's time
    /// zone; for tests that think in local times. Pass null to go back to the system's clock.
    /// </summary>
    /// <param name="source">Gives the local time now, read on every call.</param>
    public static void Use(Func<DateTime>? source) => provider = source is null ? TimeProvider.System : new LocalTimeSource(source);

    /// <summary>Serves a local time chosen by a test as if it were the system's clock.</summary>
    private sealed class LocalTimeSource(Func<DateTime> localNow) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow()
        {
            var local = DateTime.SpecifyKind(localNow(), DateTimeKind.Unspecified);

            // For a time that the zone names twice, the later, standard-time instant; a test names one time.
            var offset = LocalTimeZone.IsAmbiguousTime(local) ? LocalTimeZone.BaseUtcOffset : LocalTimeZone.GetUtcOffset(local);
            return new DateTimeOffset(local, offset).ToUniversalTime();
        }
    }
}
