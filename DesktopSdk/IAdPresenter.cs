namespace DesktopSdk;

/// <summary>
/// What plays the desktop's ads. The SDK calls it on its own thread; an implementation that draws
/// hands the work to the main thread itself and may call <c>closed</c> from any thread.
/// </summary>
public interface IAdPresenter
{
    /// <summary>
    /// Plays a full-screen ad of <paramref name="format"/> ("interstitial", "rewarded",
    /// "rewarditial") at <paramref name="placement"/>, and calls <paramref name="closed"/> once when
    /// it is closed, with whether the player earned the reward (ignored for interstitials). A
    /// presenter that only waits waits on <paramref name="clock"/>, the SDK's own.
    /// </summary>
    void Present(string format, string placement, ISdkTimer clock, Action<bool> closed);

    /// <summary>Puts the banner on screen.</summary>
    void ShowBanner();

    /// <summary>Takes the banner off the screen.</summary>
    void HideBanner();
}
