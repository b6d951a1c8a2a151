using Engine;

namespace DesktopSdk;

/// <summary>
/// Plays the desktop's ads on screen: a full-screen demo ad over the game and a banner strip at the
/// bottom of the window. The SDK calls it on its own thread; the drawing is handed to the game's
/// main thread, which owns every scene object. A call that can no longer reach that thread (the
/// game has shut down) answers at once, unpaid, so that the SDK never waits for a close.
/// </summary>
public sealed class OverlayAdPresenter(MainThreadContext mainThread) : IAdPresenter
{
    /// <summary>The banner's object on the main thread, or null while it is hidden.</summary>
    private GameObject? banner;

    /// <summary>The ad on screen, if any.</summary>
    private DemoAd? current;

    public void Present(string format, string placement, ISdkTimer clock, Action<bool> closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        if (!Post(() => Open(format, placement, closed)))
        {
            closed(false);
        }
    }

    public void ShowBanner() => Post(() =>
    {
        if (banner is { IsDestroyed: false })
        {
            return;
        }

        banner = DemoBanner.Build();
    });

    public void HideBanner() => Post(() =>
    {
        GameObject.Destroy(banner);
        banner = null;
    });

    private void Open(string format, string placement, Action<bool> closed)
    {
        // One ad at a time, as on a phone: a new one ends the one still up.
        if (current is { IsDestroyed: false } previous)
        {
            previous.Close();
        }

        current = DemoAd.Open(format, placement, closed);
    }

    private bool Post(Action action)
    {
        if (EngineHost.Current?.MainContext != mainThread)
        {
            return false;
        }

        mainThread.Post(
            _ =>
            {
                try
                {
                    action();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "[DesktopSdk] demo ad");
                }
            },
            null);
        return true;
    }
}
