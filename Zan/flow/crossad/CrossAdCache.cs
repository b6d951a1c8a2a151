using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Video;
using Infrastructure;
using Lumex;

namespace Zan;

/// <summary>
/// The list of the publisher's other games that the home screen promotes with short videos:
/// kept from the last start, fetched afresh by the loader at every start, and their videos
/// downloaded one by one into a cache folder of their own, each kept only once it arrived whole
/// and decodes as a video. The rules of when they play come from the game's tuning and can be
/// overridden by the remote configuration. An offline run neither fetches nor shows anything.
/// </summary>
public static partial class CrossAdCache
{
    /// <summary>The loader's download of the list, and the stored record of the last list received.</summary>
    public const string DownloadName = "ZanCroosAd";

    /// <summary>Settings key of the list's address.</summary>
    public const string ConfigUrlKey = "CrossAdCache.ConfigUrl";

    /// <summary>Remote key of a whole replacement rule record.</summary>
    public const string RemoteRecordKey = "adcross";

    /// <summary>Remote key of the minimum level.</summary>
    public const string RemoteMinLevelKey = "ad_cross_minlevel";

    /// <summary>Remote key of the level interval.</summary>
    public const string RemoteIntervalKey = "ad_cross_interval";

    /// <summary>Remote key of the allowed ids.</summary>
    public const string RemoteNamesKey = "ad_cross_names";

    /// <summary>Remote key of the list's address, taken from the next start on.</summary>
    public const string RemoteUrlKey = "ad_cross_url";

    public const string DownloadStartedEvent = "download_started";
    public const string DownloadCompletedEvent = "download_completed";
    public const string DownloadFailedEvent = "download_failed";

    /// <summary>The folder, inside the data folder, that holds the videos and nothing else.</summary>
    public const string CacheFolderName = "crossads";

    /// <summary>Every cached video is an animated GIF, whatever its address ends with.</summary>
    public const string CacheExtension = ".gif";

    /// <summary>The seconds one video's download may take before it is given up until the next start.</summary>
    public const float DefaultDownloadTimeLimit = 60f;

    private const string Tag = "[CrossAd ] ";

    // A remote text shorter than this cannot be a rule record.
    private const int MinimumRemoteLength = 5;

    /// <summary>The list as last received; empty until a list is stored or arrives.</summary>
    internal static List<Item> videos = [];

    /// <summary>Real seconds one download may take; tests shorten it.</summary>
    internal static float downloadTimeLimit = DefaultDownloadTimeLimit;

    /// <summary>The download running now, if any (one at a time).</summary>
    internal static Task? downloading;

    /// <summary>The list's address: the stored one, else the tuning's deployment setting.</summary>
    public static string ConfigUrl
    {
        get => Settings.GetString(ConfigUrlKey, GameConfig.ServerUrls.crossAds);
        set => Settings.SetString(ConfigUrlKey, value ?? "");
    }

    /// <summary>False in an offline run: nothing is fetched and nothing plays.</summary>
    public static bool Enabled => !Application.ForceOffline;

    /// <summary>The videos' cache folder.</summary>
    public static DownloadFolder Cache => new(System.IO.Path.Combine(Application.PersistentDataPath, CacheFolderName), CacheExtension);

    /// <summary>
    /// Start-up step after the first scene: the stored list, the list's download with the loader
    /// (its address made unique by the local time, so no cache in between answers it), and the
    /// completion step. An offline run, or one with no list address, fetches nothing.
    /// </summary>
    public static void Initialize()
    {
        videos = PlayerPrefsEx.GetObject<CrossAdsList?>(DownloadName, null)?.videos?.Where(i => i != null).ToList() ?? [];
        if (!Enabled)
        {
            Log.Info(Tag + "Offline: no cross promotion in this run.");
            return;
        }

        var url = ConfigUrl;
        if (IsWebAddress(url))
        {
            Loader.AddDownload(DownloadName, url + "?" + LocalClock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Log.Info(Tag + "No cross promotion list address is set; nothing is fetched.");
        }

        Loader.OnLoadCompleted += OnLoadCompleted;
    }

    /// <summary>The items allowed to play, in the list's order: those whose id is one of the allowed names exactly.</summary>
    public static List<Item> GetList()
    {
        if (videos.Count == 0)
        {
            Log.Warning(Tag + "No cross ad video available to play!");
            return [];
        }

        var names = GameConfig.CrossAd.names ?? "";
        var allowed = names.Split(';');
        return videos.Where(item => Array.IndexOf(allowed, item.id) >= 0).ToList();
    }

    /// <summary>The cached file of <paramref name="url"/> when it is there, else null.</summary>
    public static string? GetFileFromCache(string url) => Cache.Find(url ?? "");

    /// <summary>Where the video of <paramref name="url"/> is kept: a digest of the address inside the cache folder, never a name taken from it.</summary>
    public static string UrlToFilename(string url) => Cache.PathFor(url ?? "");

    /// <summary>Starts downloading the allowed videos that are not cached yet, one at a time; a download already running is left to finish.</summary>
    public static void CheckFilesInCache()
    {
        if (!Enabled || downloading is { IsCompleted: false })
        {
            return;
        }

        downloading = DownloadMissing();
    }

    /// <summary>Back to a run that has not started; for tests.</summary>
    internal static void Forget()
    {
        Loader.OnLoadCompleted -= OnLoadCompleted;
        videos = [];
        downloadTimeLimit = DefaultDownloadTimeLimit;
        downloading = null;
    }

    /// <summary>Whether <paramref name="url"/> is an absolute http or https address.</summary>
    internal static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Once the loader has finished: the new list, the remote rules, then the missing videos.</summary>
    private static void OnLoadCompleted()
    {
        var text = Loader.GetDownloadedText(DownloadName, false);
        if (string.IsNullOrEmpty(text))
        {
            // With no address at all, the remote configuration may still give one for the next start.
            if (!IsWebAddress(ConfigUrl))
            {
                ConfigUrl = Analytics.RemoteConfig.Get(RemoteUrlKey, ConfigUrl);
            }

            return;
        }

        TakeList(text);
        ApplyRemoteRules();
        GameConfig.Save();
        CheckFilesInCache();
    }

    private static void TakeList(string text)
    {
        try
        {
            var list = JsonSerializer.Deserialize<CrossAdsList>(text, PlayerPrefsEx.JsonOptions);
            var items = list?.videos?.Where(i => i != null).ToList() ?? [];
            if (items.Count > 0)
            {
                videos = items;
                PlayerPrefsEx.SetObject(DownloadName, new CrossAdsList { videos = items });
            }
        }
        catch (JsonException ex)
        {
            Log.Exception(ex, Tag + "The cross promotion list does not read; the stored one stays");
        }
    }

    private static void ApplyRemoteRules()
    {
        Log.Info(Tag + "Check cross remote config...");
        var text = Analytics.RemoteConfig.Get(RemoteRecordKey, "");
        var rules = GameConfig.CrossAd;
        if (text is { Length: >= MinimumRemoteLength })
        {
            Log.Info(Tag + "Remote config -> adcross received! " + text);
            try
            {
                var remote = JsonSerializer.Deserialize<Model.CrossAd>(text, PlayerPrefsEx.JsonOptions);
                if (remote is { adcross: > 0 })
                {
                    remote.names ??= "";
                    GameConfig.DynamicData.crossAd = remote;
                }
            }
            catch (JsonException ex)
            {
                Log.Exception(ex, Tag + "The remote adcross record does not read; the rules stay");
            }

            return;
        }

        rules.minLevel = Analytics.RemoteConfig.Get(RemoteMinLevelKey, rules.minLevel);
        rules.interval = Analytics.RemoteConfig.Get(RemoteIntervalKey, rules.interval);
        rules.names = Analytics.RemoteConfig.Get(RemoteNamesKey, rules.names ?? "");
        ConfigUrl = Analytics.RemoteConfig.Get(RemoteUrlKey, ConfigUrl);
    }

    /// <summary>Each allowed video not cached yet, in turn: fetched within the time limit, checked to be a video, kept whole.</summary>
    private static async Task DownloadMissing()
    {
        var cache = Cache;
        foreach (var item in GetList())
        {
            if (cache.Find(item.videoUrl ?? "") != null)
            {
                continue;
            }

            try
            {
                await DownloadOne(cache, item).ConfigureAwait(true);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, Tag + "Download of " + item.id);
            }
        }
    }

    private static async Task DownloadOne(DownloadFolder cache, Item item)
    {
        var id = item.id ?? "";
        Analytics.Design.NewEvent(DownloadStartedEvent, "id", id);
        var started = Time.RealtimeSinceStartup;
        if (!IsWebAddress(item.videoUrl))
        {
            Log.Warning($"{Tag}The video address of '{id}' is not an http or https address: '{item.videoUrl}'");
            Failed(id, 0f);
            return;
        }

        var url = item.videoUrl;
        using var download = FileDownload.Start(url, VideoLimits.Default.MaxFileBytes);
        var limit = downloadTimeLimit;
        await Awaitable.Until(() => download.IsDone || Time.RealtimeSinceStartup - started >= limit).ConfigureAwait(true);
        if (!download.IsDone)
        {
            var progress = download.Progress;
            download.Cancel();
            Log.Warning($"{Tag}The video of '{id}' did not arrive within {limit.ToString(CultureInfo.InvariantCulture)} s; it is tried again at the next start.");
            Failed(id, progress);
            return;
        }

        if (download.Bytes is not { } bytes)
        {
            Log.Warning($"{Tag}The video of '{id}' could not be downloaded: {download.Error}");
            Failed(id, download.Progress);
            return;
        }

        // Decoding a whole clip takes a while, so it runs off the main thread; the answer comes back here.
        var check = Task.Run(() => VideoClip.TryDecode(bytes, VideoLimits.Default, out _, out var why) ? "" : why);
        await Awaitable.Until(() => check.IsCompleted).ConfigureAwait(true);
        var error = await check.ConfigureAwait(true);
        if (error.Length > 0)
        {
            Log.Warning($"{Tag}The file of '{id}' is not a video that can play ({error}); it is not kept.");
            Failed(id, 1f);
            return;
        }

        if (cache.Store(url, bytes) == null)
        {
            Failed(id, 1f);
            return;
        }

        var seconds = Math.Round(Time.RealtimeSinceStartup - started, MidpointRounding.AwayFromZero);
        Analytics.Design.NewEvent(DownloadCompletedEvent, "id", id, "duration", seconds.ToString(CultureInfo.InvariantCulture));
    }

    private static void Failed(string id, float progress) =>
        Analytics.Design.NewEvent(
            DownloadFailedEvent,
            "id",
            id,
            "progress",
            Math.Round(progress * 100f, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture));
}
