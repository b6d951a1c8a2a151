namespace DesktopSdk;

/// <summary>
/// Where the SDK's work runs, in the order it was posted and, for delayed work, when it is due.
/// Each piece of work is named, so that what is left at shutdown can be told.
/// </summary>
internal abstract class SdkWork : ISdkTimer
{
    /// <summary>Runs <paramref name="action"/> after what was posted before it.</summary>
    public void Post(string what, Action action) => PostDelayed(TimeSpan.Zero, what, action);

    /// <summary>Runs <paramref name="action"/> once <paramref name="delay"/> has passed on this work's clock.</summary>
    public abstract void PostDelayed(TimeSpan delay, string what, Action action);

    /// <summary>Drops what is still pending; nothing posted later runs.</summary>
    public abstract void Stop();

    /// <summary>
    /// Runs everything still pending at once, delayed work included, together with whatever it
    /// posts in turn, for at most <paramref name="limit"/>; then stops. Returns the names of the
    /// work that could not be finished in time, empty when all was done.
    /// </summary>
    public abstract IReadOnlyList<string> Drain(TimeSpan limit);

    public void After(TimeSpan delay, Action action) => PostDelayed(delay, "ad playing", action);
}
