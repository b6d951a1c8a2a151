/*
 * Opens the real home screen and watches its promotion panel, with a fake ad network recording the
 * banner and clips put straight into the video cache. The constructor gives every test the same
 * two-entry list, both ids allowed, and an openUrl that records addresses. A test then sets the
 * level, the settings and the cache before it calls OpenPanel, because the panel's choice depends
 * on all of them. Results are read from the panel, the UiCrossAds statics, the recorded events and
 * the log. Those statics outlive a test, so set-up and clean-up both put them back.
 */
using Engine;
using Infrastructure;
using Lumex;
using Zan.Tests.Home;

namespace Zan.Tests.CrossAd;

/// <summary>The home screen's promotion panel: when it plays, which video, what a tap opens, and that nothing broken ever shows.</summary>
public sealed class UiCrossAdsTests : HomeTestBase, IDisposable
{
    /// <summary>
    /// The addresses double as cache keys: CacheBoth stores a clip under each, so the tests play
    /// videos without downloading from them.
    /// </summary>
    private const string VideoA = "https://videos.example/a.gif";
    private const string VideoB = "https://videos.example/b.gif";

    /// <summary>
    /// Its Banner has three states that the tests tell apart: null while nobody has asked for a
    /// change, false once hidden, true once shown.
    /// </summary>
    private readonly FakeAdProvider network = new();

    public UiCrossAdsTests()
    {
        // Forgetting comes before the list is filled, so each test starts from these two entries
        // and not from what an earlier one left in the statics.
        CrossAdCache.Forget();
        Ad.Initialize(network);
        // Records the address and reports success, so a tap is checked without starting a browser.
        UiCrossAds.openUrl = url =>
        {
            Opened.Add(url);
            return true;
        };
        CrossAdCache.videos =
        [
            new() { id = "a", name = "Game A", videoUrl = VideoA, installUrl = "https://store.example/a?id={adid}&again={adid}&from={source}&v={version}" },
            new() { id = "b", name = "Game B", videoUrl = VideoB, installUrl = "https://store.example/b" },
        ];
        // The allowed ids, separated by semicolons; an entry whose id is missing here is not
        // played.
        GameConfig.CrossAd.names = "a;b";
    }

    /// <summary>
    /// The class names IDisposable again, so the test runner's call through the interface lands
    /// here and not in the base class. The plain Dispose() at the end is the inherited method, so
    /// it runs the base clean-up and does not call this one again.
    /// </summary>
    void IDisposable.Dispose()
    {
        CrossAdCache.Forget();
        UiCrossAds.openUrl = Application.OpenUrl;
        UiCrossAds.adId = "";

        // The game's statics are forgotten again by the next test's set-up.
        Dispose();
    }

    /// <summary>
    /// With a minimum of 4 and an interval of 3, levels 6 and 9 pass both rules. Level 3 is a
    /// multiple but too low, and 7 is high enough but no multiple. Level 4 with interval 2 shows
    /// that the minimum itself does not count as above it. An interval of zero or less turns the
    /// videos off, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 3, true)]
    [InlineData(9, 4, 3, true)]
    [InlineData(3, 4, 3, false)]
    [InlineData(7, 4, 3, false)]
    [InlineData(4, 4, 2, false)]
    [InlineData(6, 4, 0, false)]
    [InlineData(6, 4, -3, false)]
    public void Videos_play_only_above_the_minimum_level_and_on_multiples_of_the_interval(int level, int minLevel, int interval, bool plays)
    {
        CacheBoth();
        GameConfig.CrossAd.minLevel = minLevel;
        GameConfig.CrossAd.interval = interval;
        GameProfile.Level = level;

        var panel = OpenPanel();
        if (plays)
        {
            // A video that should play is waited for, however many frames it needs; one that
            // should not gives nothing to wait for, so that case runs a fixed half second.
            Frames.RunUntil(Host, () => panel.targetObject!.ActiveSelf);
        }
        else
        {
            Host.RunFrames(30);
        }

        Assert.Equal(plays, panel.targetObject!.ActiveSelf);
        Assert.Equal(plays ? 1 : 0, UiCrossAds.Index);
        // Without a video the banner must not have been touched at all, hence null and not true.
        Assert.Equal(plays ? false : null, network.Banner);
        Assert.Equal(plays, Backend.Events.Contains("LogEvent ad_cross_show id=a"));
        Assert.Equal(plays ? "Game A" : "", panel.targetText!.text);
    }

    [Fact]
    public void Leaving_the_home_screen_shows_the_banner_again_whether_or_not_a_video_played()
    {
        // Level 7 plays nothing, so the banner was never hidden here, and leaving must still ask
        // for it.
        GameProfile.Level = 7;
        var panel = OpenPanel();
        Assert.Null(network.Banner);

        panel.GameObject.SetActive(false);

        Assert.True(network.Banner);
    }

    [Fact]
    public void The_running_count_picks_the_video_and_goes_up_by_one()
    {
        CacheBoth();
        GameProfile.Level = 6;
        // The count wraps around the two playable videos: 5 modulo 2 is 1, the second entry, "b".
        // The stored count itself is not wrapped and becomes 6.
        UiCrossAds.Index = 5;

        var panel = OpenPanel();

        Assert.Equal("b", panel.Current!.id);
        Assert.Equal(6, UiCrossAds.Index);
    }

    [Fact]
    public void At_the_end_of_a_video_the_next_one_plays()
    {
        CacheBoth();
        GameProfile.Level = 6;
        var panel = OpenPanel();
        Frames.RunUntil(Host, () => panel.targetObject!.ActiveSelf);

        // Three frames of a tenth of a second each, at 60 frames a second.
        Host.RunFrames(25);
        // The 25 frames last about 0.42 s, longer than the 0.3 s clip, so the first video is over
        // by now; the wait allows for the second one not being on screen yet.
        Frames.RunUntil(Host, () => panel.targetObject!.ActiveSelf);

        Assert.Equal("b", panel.Current!.id);
        Assert.Equal("Game B", panel.targetText!.text);
        Assert.Equal(2, UiCrossAds.Index);
    }

    [Fact]
    public void A_tap_opens_the_install_page_with_every_placeholder_replaced_and_escaped_and_reports_the_click()
    {
        CacheBoth();
        GameProfile.Level = 6;
        // A space, an ampersand and an equals sign would each break or extend the query if they
        // were inserted raw; they must arrive as %20, %26 and %3D. The link holds {adid} twice, so
        // replacing only the first one fails too.
        UiCrossAds.adId = "ad id&x=1";
        Application.Version = "2.5.0";
        var panel = OpenPanel();
        Frames.RunUntil(Host, () => panel.targetObject!.ActiveSelf);

        panel.targetButton!.onClick.Invoke();

        var opened = Assert.Single(Opened);
        Assert.Equal($"https://store.example/a?id=ad%20id%26x%3D1&again=ad%20id%26x%3D1&from={Core.GameName}&v=2.5.0", opened);
        Assert.Contains("LogEvent ad_cross_click id=a", Backend.Events);
    }

    /// <summary>
    /// Having a scheme is not enough: the first two rows and the last are absolute addresses of
    /// other kinds. The relative path is a trap of its own, since .NET on Unix parses a leading
    /// slash as an absolute file address.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/relative/page")]
    [InlineData("")]
    [InlineData("market://details?id={adid}")]
    public void An_install_link_that_is_not_an_absolute_web_address_is_refused(string installUrl)
    {
        // Only the install link changes; the video address stays, so "a" still plays and the
        // refusal comes from the tap alone.
        CrossAdCache.videos[0].installUrl = installUrl;
        CacheBoth();
        GameProfile.Level = 6;
        var panel = OpenPanel();
        Frames.RunUntil(Host, () => panel.targetObject!.ActiveSelf);

        panel.targetButton!.onClick.Invoke();

        Assert.Empty(Opened);
        Assert.True(Logged("[CrossAd ] The install page of 'a' is not an http or https address; it is not opened"));
    }

    [Theory]
    [InlineData("not cached")]
    [InlineData("not a video")]
    [InlineData("offline")]
    [InlineData("not allowed")]
    public void Nothing_shows_when_no_video_is_cached_one_does_not_decode_it_is_not_allowed_or_the_run_is_offline(string why)
    {
        GameProfile.Level = 6;
        // "not cached" has no case because an empty cache is already the starting state.
        switch (why)
        {
            case "not a video":
                // Both files are in the cache under the right addresses, so the panel does find
                // them and can only fail when it decodes them.
                CrossAdCache.Cache.Store(VideoA, "GIF89a but not really"u8.ToArray());
                CrossAdCache.Cache.Store(VideoB, [0x47, 0x49, 0x46, 0x38, 0x39, 0x61, 8, 0, 6, 0, 0, 0, 0, 0x3B]);
                break;
            case "offline":
                CacheBoth();
                Application.ForceOffline = true;
                break;
            case "not allowed":
                CacheBoth();
                GameConfig.CrossAd.names = "c";
                break;
        }

        var panel = OpenPanel();
        // Checking after every one of the 600 frames catches a panel that flashes up for a single
        // frame. Simulated frames pass faster than real time, so the ten short sleeps, 50 ms in
        // all, give work on other threads a chance to finish.
        for (var i = 0; i < 600; i++)
        {
            Host.RunFrame();
            Assert.False(panel.targetObject!.ActiveSelf);
            if (i % 60 == 0)
            {
                Thread.Sleep(5);
            }
        }

        Assert.DoesNotContain(Backend.Events, e => e.StartsWith("LogEvent ad_cross_show", StringComparison.Ordinal));
        Assert.False(panel.videoPlayer!.Texture.HasPicture);
        if (why == "not a video")
        {
            Assert.True(Logged("[CrossAd ] The video of 'a' cannot play"));
        }
    }

    [Fact]
    public void The_shipped_home_screen_holds_the_panel_hidden_until_a_video_plays()
    {
        GameProfile.Level = 1;

        var panel = OpenPanel();

        Assert.NotNull(panel.videoPlayer);
        Assert.NotNull(panel.targetImage);
        // The image must draw from the very player the panel drives, or a playing video would stay
        // invisible.
        Assert.Same(panel.videoPlayer, panel.targetImage!.player);
        Assert.NotNull(panel.targetButton);
        Assert.False(panel.targetObject!.ActiveSelf);
    }

    /// <summary>
    /// Asserts that each clip was stored, so a cache failure shows up here and not later as a panel
    /// that never appears.
    /// </summary>
    private static void CacheBoth()
    {
        Assert.NotNull(CrossAdCache.Cache.Store(VideoA, CrossAdClips.Gif()));
        Assert.NotNull(CrossAdCache.Cache.Store(VideoB, CrossAdClips.Gif()));
    }

    /// <summary>
    /// Fails unless the home screen holds exactly one panel. Call it after the level, the settings
    /// and the cache are set.
    /// </summary>
    private UiCrossAds OpenPanel() => Assert.Single(OpenHome().GameObject.GetComponentsInChildren<UiCrossAds>());
}
