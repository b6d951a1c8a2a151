/*
 * Drives CrossAdCache against a test server and a fake backend that supplies the remote
 * configuration. A typical test serves a list and its clips, sets remote values, calls Launch with
 * the allowed ids, then checks the static CrossAdCache and GameConfig.CrossAd state, the logged
 * events, the requested paths and the files on disk. Everything served or configured must be in
 * place before Launch, since the start reads it. Two tests start the game without its entry
 * component and call Initialize themselves, and the list filter is tested without a start.
 */
using System.Text.RegularExpressions;
using Engine;
using Infrastructure;
using Lumex;

namespace Zan.Tests.CrossAd;

/// <summary>The promotion list's download, its rules from the remote configuration, and the videos' downloads into their cache folder.</summary>
public sealed partial class CrossAdCacheTests : CrossAdTestBase
{
    [Fact]
    public void The_list_is_fetched_under_its_download_name_with_the_local_time_in_ticks_so_no_cache_answers_it()
    {
        var now = new DateTime(2030, 4, 5, 6, 7, 8, DateTimeKind.Local);
        // The clock is frozen before Initialize so the ticks in the address can be predicted
        // exactly.
        LocalClock.Use(() => now);
        CrossAdCache.ConfigUrl = ServerUrl + "ads/list.txt";
        StartGame(withEntryComponent: false);

        CrossAdCache.Initialize();

        var download = Assert.Single(Loader.downloadTexts);
        Assert.Equal("ZanCroosAd", download.name);
        Assert.Equal(ServerUrl + "ads/list.txt?" + now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), download.url);
    }

    [Fact]
    public void A_new_list_replaces_the_stored_one_and_its_missing_videos_are_downloaded_and_reported()
    {
        // Both the list and its clips come from the same server; the list refers to each clip by
        // its full address.
        Serve("/list.txt", ListOf(("a", ServerUrl + "a.gif"), ("b", ServerUrl + "b.gif")));
        Serve("/a.gif", Clip());
        Serve("/b.gif", Clip(5));

        Launch("a;b");

        Assert.Equal(["a", "b"], CrossAdCache.videos.Select(v => v.id));
        Assert.Equal(["a", "b"], PlayerPrefsEx.GetObject<CrossAdCache.CrossAdsList?>(CrossAdCache.DownloadName, null)!.videos.Select(v => v.id));
        // Events are compared in order, which shows that b starts only after a has completed. The
        // duration is expected as # and not as a number, so the result does not depend on how fast
        // the download runs.
        Assert.Equal(
            ["LogEvent download_started id=a", "LogEvent download_completed {id=a, duration=#}", "LogEvent download_started id=b", "LogEvent download_completed {id=b, duration=#}"],
            DownloadEvents);
        Assert.NotNull(CrossAdCache.GetFileFromCache(ServerUrl + "a.gif"));
        Assert.NotNull(CrossAdCache.GetFileFromCache(ServerUrl + "b.gif"));
        Assert.True(Logged("[CrossAd ] Check cross remote config..."));
    }

    [Fact]
    public void A_list_that_is_not_json_is_logged_and_the_stored_list_stays()
    {
        // The stored list is written before Launch and is what the start falls back on. Its video
        // is served as well, because an unreadable list still lets the downloads go ahead, unlike
        // a list download that fails.
        PlayerPrefsEx.SetObject(CrossAdCache.DownloadName, new CrossAdCache.CrossAdsList { videos = [new() { id = "old", videoUrl = ServerUrl + "old.gif" }] });
        Serve("/list.txt", "<html>not a list</html>");
        Serve("/old.gif", Clip());

        Launch("old");

        Assert.Equal(["old"], CrossAdCache.videos.Select(v => v.id));
        Assert.True(Logged("[CrossAd ] The cross promotion list does not read"));
        Assert.NotNull(CrossAdCache.GetFileFromCache(ServerUrl + "old.gif"));
    }

    /// <summary>
    /// Nothing is served at /list.txt, so the list request fails. The stored list is still loaded,
    /// but the start goes no further: minLevel stays 4 although the backend offers 9, and the old
    /// video is not even requested.
    /// </summary>
    [Fact]
    public void A_failed_list_download_applies_no_remote_rules_and_downloads_no_video()
    {
        PlayerPrefsEx.SetObject(CrossAdCache.DownloadName, new CrossAdCache.CrossAdsList { videos = [new() { id = "old", videoUrl = ServerUrl + "old.gif" }] });
        Serve("/old.gif", Clip());
        Backend.Remote["ad_cross_minlevel"] = "9";

        Launch("old");

        Assert.Equal(["old"], CrossAdCache.videos.Select(v => v.id));
        Assert.Equal(4, GameConfig.CrossAd.minLevel);
        Assert.Empty(DownloadEvents);
        Assert.DoesNotContain("/old.gif", Requested);
    }

    /// <summary>
    /// Progress tells the two kinds of failure apart. At 0 nothing usable arrived, as with a bad
    /// address or a missing file; at 100 the whole body arrived and was then refused for its
    /// content.
    /// </summary>
    public static TheoryData<string, string, string> BadVideos => new()
    {
        // id, how the server answers (or the address), the progress reported
        { "nourl", "", "progress=0" },
        { "relative", "relative/clip.gif", "progress=0" },
        { "missing", "404", "progress=0" },
        { "text", "text", "progress=100" },
        { "cut", "cut", "" },
        { "png", "png", "progress=100" },
    };

    [Theory]
    [MemberData(nameof(BadVideos))]
    public void A_video_that_is_missing_cut_short_or_not_a_video_is_reported_failed_and_nothing_is_kept(string id, string answer, string progress)
    {
        var clip = Clip(20);
        // The first two answers are used as the address itself; the other cases share one absolute
        // address and differ only in what the server does there.
        var address = answer switch
        {
            "" => "",
            "relative/clip.gif" => answer,
            _ => ServerUrl + "v.gif",
        };
        // The 404 answer has no case here: leaving /v.gif unserved is what makes it missing.
        switch (answer)
        {
            case "text":
                Serve("/v.gif", "this is not a video at all, though the address says .gif");
                break;
            case "cut":
                ServeCutShort("/v.gif", clip);
                break;
            case "png":
                Serve("/v.gif", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, 0x3B]);
                break;
        }

        Serve("/list.txt", ListOf((id, address)));

        Launch(id);

        // Exactly two events means a failed video is reported once, with no second attempt in the
        // same run.
        Assert.Equal(2, DownloadEvents.Count);
        Assert.Equal("LogEvent download_started id=" + id, DownloadEvents[0]);
        Assert.StartsWith("LogEvent download_failed {id=" + id + ", progress=", DownloadEvents[1], StringComparison.Ordinal);
        Assert.Contains(progress, DownloadEvents[1], StringComparison.Ordinal);
        Assert.Empty(CachedFiles());
        // Partly written files carry the temporary suffix, so this catches a download that was
        // abandoned without cleaning up beside the cache folder.
        Assert.DoesNotContain(FilesOutsideCache().Keys, f => f.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_at_the_time_limit_and_the_next_video_still_comes()
    {
        // The limit is shortened before Launch so the hanging request is given up after half a
        // second.
        CrossAdCache.downloadTimeLimit = 0.5f;
        ServeNothing("/hang.gif");
        Serve("/ok.gif", Clip());
        // The hanging video comes first on purpose: the second can only complete if giving up on
        // the first lets the queue move on.
        Serve("/list.txt", ListOf(("hang", ServerUrl + "hang.gif"), ("ok", ServerUrl + "ok.gif")));

        Launch("hang;ok");

        Assert.Equal(
            ["LogEvent download_started id=hang", "LogEvent download_failed {id=hang, progress=0}", "LogEvent download_started id=ok", "LogEvent download_completed {id=ok, duration=#}"],
            DownloadEvents);
        Assert.Null(CrossAdCache.GetFileFromCache(ServerUrl + "hang.gif"));
        Assert.True(Logged("[CrossAd ] The video of 'hang' did not arrive within 0.5 s"));
    }

    [Theory]
    [InlineData("v/..")]
    [InlineData("v/..%2F..%2Fsettings.json")]
    [InlineData("v/")]
    [InlineData("")]
    [InlineData("v/clip.gif?name=../../settings.json&x=1")]
    [InlineData("v/%2E%2E%2F%2E%2E%2F%2E%2E%2Fescape.gif")]
    public void Whatever_the_video_address_ends_with_its_file_is_a_digest_name_inside_the_cache_folder(string tail)
    {
        // Answers any path not served explicitly with a valid clip, so the download succeeds
        // however the odd address is resolved, and the test is left to judge only where the file
        // lands.
        EveryOtherPath = Clip();
        var address = ServerUrl + tail;
        Serve("/list.txt", ListOf(("a", address)));

        Launch("a");

        Assert.Equal(["LogEvent download_started id=a", "LogEvent download_completed {id=a, duration=#}"], DownloadEvents);
        var cached = Assert.Single(CachedFiles());
        Assert.Matches(DigestName(), cached);
        // The lookup must give the very path the download wrote to, or a stored video would never
        // be found again.
        Assert.Equal(Path.Combine(CacheFolder, cached), CrossAdCache.UrlToFilename(address));
        // Files outside the cache are recognised by their first three bytes, because a misplaced
        // clip could carry any name.
        var gifsOutside = FilesOutsideCache().Keys.Where(f => File.ReadAllBytes(f) is [(byte)'G', (byte)'I', (byte)'F', ..]);
        Assert.Empty(gifsOutside);
    }

    [Fact]
    public void A_video_already_in_the_cache_is_neither_downloaded_nor_reported()
    {
        Serve("/list.txt", ListOf(("a", ServerUrl + "a.gif")));
        Serve("/a.gif", Clip());
        // Stored under the full video address, the same key the start looks up, and before Launch
        // so that the start finds it.
        Assert.NotNull(CrossAdCache.Cache.Store(ServerUrl + "a.gif", Clip()));

        Launch("a");

        Assert.DoesNotContain("/a.gif", Requested);
        Assert.Empty(DownloadEvents);
    }

    /// <summary>
    /// The result follows the order of the videos, not of the names, so c;a gives a, c. Names are
    /// neither trimmed nor matched without regard to case, so " a;B" gives nothing. Empty parts and
    /// unknown ids are skipped: a;;x gives only a.
    /// </summary>
    [Theory]
    [InlineData("b;c", new[] { "b", "c" })]
    [InlineData("c;a", new[] { "a", "c" })]
    [InlineData("", new string[0])]
    [InlineData(" a;B", new string[0])]
    [InlineData("a;;x", new[] { "a" })]
    public void The_allowed_list_keeps_the_list_order_and_matches_ids_exactly(string names, string[] expected)
    {
        CrossAdCache.videos = [new() { id = "a" }, new() { id = "b" }, new() { id = "c" }];
        GameConfig.CrossAd.names = names;

        Assert.Equal(expected, CrossAdCache.GetList().Select(i => i.id));
    }

    [Fact]
    public void With_no_list_nothing_may_play_and_a_warning_says_so()
    {
        GameConfig.CrossAd.names = "a";

        Assert.Empty(CrossAdCache.GetList());
        Assert.True(Logged("[CrossAd ] No cross ad video available to play!"));
    }

    /// <summary>
    /// In the first row adcross is 0, so the record is refused and 4, 3 and the names from Launch
    /// remain. In the second it is 1 and the record replaces all three rules; having no names of
    /// its own, it does not keep those from Launch. Either way the single keys with their 9s are
    /// ignored, because they are consulted only when no record exists.
    /// </summary>
    [Theory]
    [InlineData("{\"adcross\":0,\"minLevel\":1,\"interval\":1,\"names\":\"x\"}", 4, 3, "a")]
    [InlineData("{\"adcross\":1,\"minLevel\":1,\"interval\":2}", 1, 2, "")]
    public void A_remote_rule_record_is_taken_whole_only_when_its_adcross_is_above_zero_and_then_no_single_key_is_read(string record, int minLevel, int interval, string names)
    {
        Serve("/list.txt", ListOf(("a", ServerUrl + "a.gif")));
        Backend.Remote["adcross"] = record;
        Backend.Remote["ad_cross_minlevel"] = "9";
        Backend.Remote["ad_cross_interval"] = "9";

        Launch("a");

        Assert.Equal((minLevel, interval, names), (GameConfig.CrossAd.minLevel, GameConfig.CrossAd.interval, GameConfig.CrossAd.names));
        Assert.True(Logged("[CrossAd ] Remote config -> adcross received! " + record));
        // Checks the backend calls as well as the values, so a lookup whose result is thrown away
        // would also fail.
        Assert.DoesNotContain("GetRemoteConfigValue ad_cross_minlevel", Backend.Calls);
    }

    /// <summary>
    /// The new address cannot affect this run, whose list has already been fetched; it is kept in
    /// the settings under ConfigUrlKey for the next start.
    /// </summary>
    [Fact]
    public void Without_a_rule_record_the_single_remote_keys_set_the_rules_and_the_next_starts_list_address()
    {
        Serve("/list.txt", ListOf(("a", ServerUrl + "a.gif")));
        Backend.Remote["ad_cross_minlevel"] = "7";
        Backend.Remote["ad_cross_interval"] = "2";
        Backend.Remote["ad_cross_names"] = "a;b";
        Backend.Remote["ad_cross_url"] = "https://lists.example/next.txt";

        Launch("a");

        Assert.Equal((7, 2, "a;b"), (GameConfig.CrossAd.minLevel, GameConfig.CrossAd.interval, GameConfig.CrossAd.names));
        Assert.Equal("https://lists.example/next.txt", CrossAdCache.ConfigUrl);
        Assert.Equal("https://lists.example/next.txt", Settings.GetString(CrossAdCache.ConfigUrlKey));
    }

    /// <summary>
    /// The list is served and would be found, so empty requests show that being offline stopped the
    /// fetch. Both the server's record and the loader's own are checked, since a download could be
    /// queued without reaching the server.
    /// </summary>
    [Fact]
    public void An_offline_run_fetches_nothing()
    {
        Application.ForceOffline = true;
        Serve("/list.txt", ListOf(("a", ServerUrl + "a.gif")));

        Launch("a");

        Assert.Empty(Requested);
        Assert.Empty(Loader.downloadTexts);
        Assert.False(CrossAdCache.Enabled);
    }

    /// <summary>
    /// Differs from a failed list download, after which remote values are not applied: with no
    /// address to fetch from, the remote configuration is still read, so a game that starts without
    /// an address can receive one.
    /// </summary>
    [Fact]
    public void With_no_list_address_nothing_is_fetched_but_a_remote_address_is_kept_for_the_next_start()
    {
        Backend.Remote["ad_cross_url"] = ServerUrl + "list.txt";
        CrossAdCache.ConfigUrl = "";
        GameConfig.CrossAd.names = "a";
        StartGame(withEntryComponent: false);
        CrossAdCache.Initialize();

        // Waits for completion first, since finding no requests would prove nothing while the
        // start was still under way.
        Frames.RunUntil(Host, () => Completed);

        Assert.Empty(Requested);
        Assert.Empty(Loader.downloadTexts);
        Assert.Equal(ServerUrl + "list.txt", CrossAdCache.ConfigUrl);
    }

    /// <summary>
    /// Matches 64 lowercase hex digits and a fixed .gif ending, anchored at both ends, so no part
    /// of the address can show through in the file name.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{64}\\.gif$")]
    private static partial Regex DigestName();
}
