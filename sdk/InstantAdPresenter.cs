namespace DesktopSdk;

/// <summary>Plays nothing: every full-screen ad is closed after the watch time with the reward earned; the banner is invisible.</summary>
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

    public void Present(string format, string placement, Action<bool> closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        _ = Task.Delay(WatchTime).ContinueWith(_ => closed(true), TaskScheduler.Default);
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }
}
