namespace DesktopSdk;

/// <summary>Plays nothing: every full-screen ad is closed after the watch time on the SDK's clock, reward earned; the banner is invisible.</summary>
public sealed class InstantAdPresenter(TimeSpan watchTime) : IAdPresenter
{
    /// <summary>How long a full-screen ad "plays".</summary>
    public static readonly TimeSpan DefaultWatchTime = TimeSpan.FromSeconds(1);

    public InstantAdPresenter()
        : this(DefaultWatchTime)
    {
    }

    /// <summary>How long each ad "plays" before it closes.</summary>
    public TimeSpan WatchTime { get; } = watchTime;

    public void Present(string format, string placement, ISdkTimer clock, Action<bool> closed)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(closed);
        clock.After(WatchTime, () => closed(true));
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }
}
