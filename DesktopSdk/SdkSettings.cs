using Engine;

namespace DesktopSdk;

/// <summary>
/// How the desktop SDK behaves, set by the program from its command line before the SDK starts.
/// Read by the SDK's own threads; change it only before start-up (tests reset it between runs).
/// </summary>
public static class SdkSettings
{
    /// <summary>The words the command line takes for <see cref="AdFill"/>, in the order of the modes.</summary>
    public static IReadOnlyList<string> AdFillWords { get; } = ["always", "never", "fail-show"];

    /// <summary>How ad loads and shows answer. Default: always fill.</summary>
    public static AdFillMode AdFill { get; set; } = AdFillMode.Always;

    /// <summary>The remote configuration's JSON file; null reads "remote-config.json" in the data folder.</summary>
    public static string? RemoteConfigPath { get; set; }

    /// <summary>The folder standing for the player's cloud account; null uses the folder beside the data folder (see <see cref="CloudAccount"/>).</summary>
    public static string? CloudFolder { get; set; }

    /// <summary>Whether the consent question says "Required" instead of "NotRequired".</summary>
    public static bool ConsentRequired { get; set; }

    /// <summary>How long a remote-configuration fetch takes.</summary>
    public static TimeSpan RemoteConfigDelay { get; set; } = DefaultRemoteConfigDelay;

    /// <summary>How long an ad load (or a banner's load) takes.</summary>
    public static TimeSpan AdLoadDelay { get; set; } = DefaultAdLoadDelay;

    /// <summary>How long a sign-in takes.</summary>
    public static TimeSpan SignInDelay { get; set; } = DefaultSignInDelay;

    /// <summary>
    /// What plays a full-screen ad and the banner. A game with a window draws them on screen
    /// (<see cref="OverlayAdPresenter"/>, installed at start-up); otherwise a shown ad is "watched"
    /// to its end after <see cref="InstantAdPresenter.DefaultWatchTime"/>, reward earned.
    /// </summary>
    public static IAdPresenter AdPresenter { get; set; } = new InstantAdPresenter();

    private static TimeSpan DefaultRemoteConfigDelay => TimeSpan.FromMilliseconds(300);

    private static TimeSpan DefaultAdLoadDelay => TimeSpan.FromMilliseconds(500);

    private static TimeSpan DefaultSignInDelay => TimeSpan.FromMilliseconds(200);

    /// <summary>Whether the SDK may use the network; tests swap it so they do not depend on the machine's.</summary>
    internal static Func<bool> internetReachable = static () => Application.InternetReachable;

    /// <summary>Reads a command-line word of <see cref="AdFillWords"/>, in any case.</summary>
    public static bool TryParseAdFill(string? word, out AdFillMode mode)
    {
        for (var i = 0; i < AdFillWords.Count; i++)
        {
            if (string.Equals(word, AdFillWords[i], StringComparison.OrdinalIgnoreCase))
            {
                mode = (AdFillMode)i;
                return true;
            }
        }

        mode = AdFillMode.Always;
        return false;
    }

    /// <summary>Back to the defaults of a fresh process.</summary>
    public static void Reset()
    {
        AdFill = AdFillMode.Always;
        RemoteConfigPath = null;
        CloudFolder = null;
        ConsentRequired = false;
        RemoteConfigDelay = DefaultRemoteConfigDelay;
        AdLoadDelay = DefaultAdLoadDelay;
        SignInDelay = DefaultSignInDelay;
        AdPresenter = new InstantAdPresenter();
        internetReachable = static () => Application.InternetReachable;
    }
}
