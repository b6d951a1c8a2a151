using System.Globalization;
using Engine;

namespace Infrastructure;

/// <summary>The ads service; the place records and ad kinds live here so every caller names them alike.</summary>
public static partial class Ad
{
    /// <summary>The ad network; the first one installed stays for the run.</summary>
    internal static IProvider? provider;

    /// <summary>Interstitial counts reported besides the built-in milestones; filled from the remote configuration.</summary>
    internal static readonly List<int> interstitialPoints = [];

    /// <summary>Rewarded counts reported besides the built-in milestones; filled from the remote configuration.</summary>
    internal static readonly List<int> rewardedPoints = [];

    /// <summary>When set, decides alone whether a place may show an ad; the minimum levels are then not asked.</summary>
    public static Func<Place, bool>? CanShow { get; set; }

    /// <summary>
    /// Installs the ad network, hands it the load rule, and applies the remote ad settings once
    /// the loader completes. A missing provider, or a second one, is ignored.
    /// </summary>
    public static void Initialize(IProvider? adProvider)
    {
        if (adProvider == null || provider != null)
        {
            return;
        }

        provider = adProvider;
        Guard("CanLoad", () => adProvider.CanLoad = CanLoad);
        Log.Info("[Ad] Initialized with Ad provider: " + adProvider);
        Loader.OnLoadCompleted += ApplyRemoteSettings;
    }

    /// <summary>
    /// What the provider may keep loaded. Rewarded interstitials are never preloaded: they come
    /// after a countdown, so the network is asked only when one is due.
    /// </summary>
    internal static bool CanLoad(Type type) => type switch
    {
        Type.Interstitial or Type.Rewarded => true,
        Type.Banner => Profile.Level > Config.AdPlaces.bannerMinLevel,
        _ => false,
    };

    /// <summary>Back to a launch without a provider, as a new process starts; for tests.</summary>
    internal static void Forget()
    {
        provider = null;
        interstitialPoints.Clear();
        rewardedPoints.Clear();
        CanShow = null;
    }

    /// <summary>Runs a call into the provider or a caller's code, logging and swallowing what it throws.</summary>
    /// <summary><see cref="Guard(string, Action)"/> with the call's arguments as state, so the call costs no closure.</summary>
    private static void Guard<TState>(string what, TState state, Action<TState> call)
    {
        try
        {
            call(state);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Ad] " + what);
        }
    }

    private static void Guard(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Ad] " + what);
        }
    }

    /// <summary>
    /// Whether <paramref name="adplace"/> may show its ad now: <see cref="CanShow"/> when it is set,
    /// else the player's level must be above the minimum of the place's kind. Banners are never
    /// shown through a place.
    /// </summary>
    internal static bool CanShowAdPlace(Place adplace)
    {
        if (CanShow is { } canShow)
        {
            return canShow(adplace);
        }

        var places = Config.AdPlaces;
        int? minLevel = adplace.type switch
        {
            Type.Interstitial => places.interstitialMinLevel,
            Type.Rewarded => places.rewardedMinLevel,
            Type.Rewarditial => places.rewarditialMinLevel,
            _ => null,
        };

        return minLevel is { } level && Profile.Level > level;
    }

    /// <summary>
    /// Asks the provider to show (true) or hide (false) the banner. In debug mode the banner
    /// stays hidden, since it would cover the debug console. Nothing happens without a provider.
    /// </summary>
    public static bool Banner
    {
        set
        {
            if (provider is { } network)
            {
                var shown = value && !Config.DebugMode;
                Guard("Banner", (network, shown), static s => s.network.Banner = s.shown);
            }
        }
    }

    /// <summary>
    /// Once start-up has completed: the minimum levels, the countdown and the extra impression
    /// milestones from the remote configuration, each read with the current value as its default
    /// so a missing key changes nothing. The levels stay in memory; only the countdown is stored.
    /// </summary>
    private static void ApplyRemoteSettings()
    {
        Log.Info("[Ad] Check advertisement remote config");
        var places = Config.AdPlaces;
        places.bannerMinLevel = Analytics.RemoteConfig.Get("ad_banner_minlevel", places.bannerMinLevel);
        places.rewardedMinLevel = Analytics.RemoteConfig.Get("ad_rewarded_minlevel", places.rewardedMinLevel);
        places.rewarditialMinLevel = Analytics.RemoteConfig.Get("ad_rewarditial_minlevel", places.rewarditialMinLevel);
        places.interstitialMinLevel = Analytics.RemoteConfig.Get("ad_interstitial_minlevel", places.interstitialMinLevel);
        Rewarditial.Delay = Analytics.RemoteConfig.Get("ad_rewarditial_delay", Rewarditial.Delay);
        interstitialPoints.AddRange(ReadPoints(Analytics.RemoteConfig.Get("ad_interstitial_event_points", "")));
        rewardedPoints.AddRange(ReadPoints(Analytics.RemoteConfig.Get("ad_rewarded_event_points", "")));
    }

    /// <summary>
    /// The comma-separated counts of <paramref name="text"/>, in order; a piece that is not a
    /// whole number counts as 0, and an empty text has none.
    /// </summary>
    internal static IEnumerable<int> ReadPoints(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        return text.Split(',').Select(static piece =>
            int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : 0);
    }

    /// <summary>Debug mode was switched on: the banner gives way to the debug console.</summary>
    internal static void OnDebugModeOn() => Banner = false;
}
