namespace Engine;

/// <summary>
/// The local date and time for calendar features (daily rewards, countdowns that run while the
/// game is closed). Replaceable so tests can move the calendar.
/// </summary>
public static class LocalClock
{
    private static Func<DateTime> now = () => DateTime.Now;

    /// <summary>The current local date and time.</summary>
    public static DateTime Now => now();

    /// <summary>The current time in UTC.</summary>
    public static DateTime UtcNow => now().ToUniversalTime();

    /// <summary>Replaces the source of the local time; pass null to go back to the machine's clock.</summary>
    public static void Use(Func<DateTime>? source) => now = source ?? (() => DateTime.Now);
}
