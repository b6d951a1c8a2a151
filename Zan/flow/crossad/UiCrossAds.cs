using Engine;
using Engine.UI;
using Engine.Video;
using Infrastructure;

namespace Zan;

/// <summary>
/// The home screen's promotion panel: above the minimum level and on every interval-th level it
/// plays the cached videos of the allowed games one after another, each with its title, and a tap
/// opens the shown game's install page. While it plays the banner ad is hidden; when the panel
/// goes away the banner comes back. Nothing shows while no video is cached or one fails to decode.
/// </summary>
public sealed class UiCrossAds : Component
{
    /// <summary>Settings key of the running count of videos started.</summary>
    public const string IndexKey = "UiZanVideo.Index";

    /// <summary>Seconds before trying again when the picked video is not cached yet.</summary>
    public const float NotCachedRetry = 1f;

    /// <summary>Seconds before trying again when no video may play, or one failed to decode.</summary>
    public const float EmptyRetry = 5f;

    private const string Tag = "[CrossAd ] ";

    /// <summary>The device's advertising identifier for the install links; the desktop has none, so it stays empty there.</summary>
    public static string adId = "";

    /// <summary>Plays the video files.</summary>
    public VideoPlayer? videoPlayer;

    /// <summary>The panel shown while a video plays.</summary>
    public GameObject? targetObject;

    /// <summary>The surface the video's picture shows on.</summary>
    public VideoImage? targetImage;

    /// <summary>The tap area.</summary>
    public Button? targetButton;

    /// <summary>The promoted game's title.</summary>
    public Text? targetText;

    /// <summary>Opens an install page; tests swap it to see the address without a browser.</summary>
    internal static Func<string, bool> openUrl = Application.OpenUrl;

    private CrossAdCache.Item? current;

    /// <summary>The running count of videos started; it picks the next one and survives restarts.</summary>
    public static int Index
    {
        get => Settings.GetInt(IndexKey);
        set => Settings.SetInt(IndexKey, value);
    }

    /// <summary>The video playing now, if any.</summary>
    internal CrossAdCache.Item? Current => current;

    /// <summary>
    /// Whether videos play at <paramref name="level"/>: above the minimum and a multiple of the
    /// interval. An interval below 1 is a broken rule, and it is read as "never": showing at every
    /// level would be the most intrusive guess, and there is no sensible multiple of 0.
    /// </summary>
    public static bool PlaysAt(int level, Model.CrossAd rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        return rules.interval >= 1 && level > rules.minLevel && level % rules.interval == 0;
    }

    /// <summary>
    /// <paramref name="installUrl"/> with "{adid}", "{source}" and "{version}" replaced, each value
    /// escaped so that it can only ever be one piece of the address.
    /// </summary>
    public static string InstallAddress(string installUrl, string advertisingId, string source, string version) =>
        (installUrl ?? "")
            .Replace("{adid}", Uri.EscapeDataString(advertisingId ?? ""), StringComparison.Ordinal)
            .Replace("{source}", Uri.EscapeDataString(source ?? ""), StringComparison.Ordinal)
            .Replace("{version}", Uri.EscapeDataString(version ?? ""), StringComparison.Ordinal);

    protected override void Start()
    {
        targetObject?.SetActive(false);
        if (videoPlayer != null)
        {
            videoPlayer.isLooping = false;
            videoPlayer.LoopPointReached += _ => PlayVideo();
            videoPlayer.PrepareCompleted += _ => OnPrepared();
            videoPlayer.ErrorReceived += (_, error) => OnFailed(error);
        }

        if (targetImage != null)
        {
            targetImage.player = videoPlayer;
        }

        if (CrossAdCache.Enabled && PlaysAt(GameProfile.Level, GameConfig.CrossAd))
        {
            PlayVideo();
            Ad.Banner = false;
        }
    }

    protected override void OnDisable()
    {
        CancelDelayedCalls();
        Ad.Banner = true;
    }

    /// <summary>Plays the next cached video of the allowed ones, or tries again later.</summary>
    public void PlayVideo()
    {
        targetObject?.SetActive(false);
        var items = CrossAdCache.GetList();
        if (items.Count > 0)
        {
            var index = Index;
            Index = index + 1;
            current = items[(int)((uint)index % (uint)items.Count)];
            if (CrossAdCache.GetFileFromCache(current.videoUrl) is { } file && videoPlayer != null)
            {
                if (targetText != null)
                {
                    targetText.text = current.name ?? "";
                }

                videoPlayer.Stop();
                videoPlayer.url = file;
                Log.Info(Tag + "Try to play cross video from " + file);
                videoPlayer.Play();
                if (targetButton != null)
                {
                    targetButton.onClick.RemoveAllListeners();
                    targetButton.onClick.AddListener(OnTap);
                }

                return;
            }
        }

        current = null;
        CallAfter(items.Count > 0 ? NotCachedRetry : EmptyRetry, PlayVideo, realtime: true);
    }

    private void OnPrepared()
    {
        if (current == null)
        {
            return;
        }

        Log.Info(Tag + "Cross Video Prepare Completed " + current.name);
        targetObject?.SetActive(true);
        Analytics.Ad.Cross.Show(current.id ?? "");
    }

    /// <summary>A video that cannot play shows nothing; the next one gets its turn a little later.</summary>
    private void OnFailed(string error)
    {
        Log.Warning($"{Tag}The video of '{current?.id}' cannot play: {error}");
        targetObject?.SetActive(false);
        current = null;
        CallAfter(EmptyRetry, PlayVideo, realtime: true);
    }

    private void OnTap()
    {
        if (current is not { } item)
        {
            return;
        }

        Analytics.Ad.Cross.Clicked(item.id ?? "");
        var address = InstallAddress(item.installUrl, adId, Lumex.Core.GameName, Application.Version);
        if (!CrossAdCache.IsWebAddress(address))
        {
            Log.Warning($"{Tag}The install page of '{item.id}' is not an http or https address; it is not opened: '{address}'");
            return;
        }

        Log.Info(Tag + "Opening the install page " + address);
        openUrl(address);
    }
}
