using Engine;

namespace Infrastructure;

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
}
