/*
 * Runs the on-screen demo ads frame by frame on a headless host, without the bridge. The presenter
 * gets the host's main context, so an ad or banner appears or goes only when frames run, and the
 * tests find it by its object name. The answer of each ad, true when a reward was earned, lands in
 * closes. NoClock throws when waited on, so the countdown has to advance with the frames.
 */
using DesktopSdk;
using Engine;
using Engine.UI;

namespace OrvantaTests.Sdk;

public sealed class DemoAdTests : IDisposable
{
    private const int SecondFrames = 60;

    private readonly EngineHost host = Frames.CreateHost();
    private readonly OverlayAdPresenter presenter;
    private readonly List<bool> closes = [];

    public DemoAdTests() => presenter = new OverlayAdPresenter(host.MainContext);

    /// <summary>
    /// Looked up afresh on each use, so it turns null once the ad has gone.
    /// </summary>
    private static DemoAd? Ad => GameObject.Find(DemoAd.ObjectName)?.GetComponent<DemoAd>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnAdAskedForOnAnotherThreadComesUpOverEverythingAndKeepsThePointer()
    {
        var sdkThread = new Thread(() => presenter.Present(DesktopAds.Rewarded, "win-claim", NoClock.Instance, closes.Add));
        sdkThread.Start();
        // With the asking thread finished, the missing ad below shows that it waits for a frame.
        sdkThread.Join();
        Assert.Null(Ad);
        host.RunFrames(1);

        var ad = Assert.IsType<DemoAd>(Ad);
        Assert.True(ad.GameObject.GetComponent<Canvas>()!.sortOrder >= DemoAdUi.AdSortOrder);
        Assert.True(CanvasGroup.AllowsRaycasts(ad.GameObject));
        Assert.True(ad.GameObject.IsPersistent);
        Assert.Equal("5", ad.CountdownText);

        host.RunFrames(SecondFrames + 1);
        Assert.Equal("4", ad.CountdownText);
        Assert.Empty(closes);
    }

    [Theory]
    [InlineData(DesktopAds.Rewarded, 1, false)]
    [InlineData(DesktopAds.Rewarded, 6, true)]
    [InlineData(DesktopAds.Rewarditial, 4, false)]
    [InlineData(DesktopAds.Rewarditial, 6, true)]
    [InlineData(DesktopAds.Interstitial, 6, false)]
    public void ARewardedKindPaysOnlyWhenClosedAfterItsCountdown(string format, int seconds, bool earned)
    {
        presenter.Present(format, "claim", NoClock.Instance, closes.Add);
        // One frame brings the ad up and the rest is its time on screen: 6 seconds make 361
        // frames.
        host.RunFrames(1 + seconds * SecondFrames);

        var ad = Ad!;
        ad.CloseButton!.onClick.Invoke();
        // A second close must not answer again; closes still holds one entry.
        ad.Close();
        host.RunFrames(1);

        Assert.Equal([earned], closes);
        Assert.Null(Ad);
    }

    [Fact]
    public void TheBannerStripComesAndGoes()
    {
        presenter.ShowBanner();
        presenter.ShowBanner();
        host.RunFrames(1);
        Assert.Single(GameObject.Roots, r => r.Name == DemoBanner.ObjectName);

        presenter.HideBanner();
        host.RunFrames(1);
        Assert.Null(GameObject.Find(DemoBanner.ObjectName));
    }

    [Fact]
    public void ANewAdEndsTheOneStillUpAndEachAnswersOnce()
    {
        presenter.Present(DesktopAds.Interstitial, "a", NoClock.Instance, ok => closes.Add(ok));
        host.RunFrames(1);
        presenter.Present(DesktopAds.Rewarded, "b", NoClock.Instance, ok => closes.Add(ok));
        host.RunFrames(1 + 6 * SecondFrames);
        Ad!.Close();

        // The false is the interstitial cut short by the second ad, the true the rewarded ad
        // closed after six seconds.
        Assert.Equal([false, true], closes);
    }

    [Fact]
    public void WithoutItsGameThePresenterAnswersAtOnceUnpaid()
    {
        host.Dispose();
        using var other = Frames.CreateHost();

        // No frame runs after this, so the answer has to come from within the call.
        presenter.Present(DesktopAds.Rewarded, "claim", NoClock.Instance, closes.Add);

        Assert.Equal([false], closes);
    }
}
