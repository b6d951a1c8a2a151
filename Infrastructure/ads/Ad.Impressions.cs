using System.Globalization;
using Engine;

namespace Infrastructure;

public static partial class Ad
{
    /// <summary>Settings key of the interstitials shown over all runs.</summary>
    public const string InterstitialCountKey = "Ad.Interstitial.Count";

    /// <summary>Settings key of the rewarded ads shown over all runs.</summary>
    public const string RewardedCountKey = "Ad.Rewarded.Count";

    /// <summary>Interstitials shown successfully over the life of the installation.</summary>
    public static int InterstitialCount
    {
        get => Settings.GetInt(InterstitialCountKey);
        set => Settings.SetInt(InterstitialCountKey, value);
    }

    /// <summary>Rewarded ads shown successfully over the life of the installation.</summary>
    public static int RewardedCount
    {
        get => Settings.GetInt(RewardedCountKey);
        set => Settings.SetInt(RewardedCountKey, value);
    }

    /// <summary>
    /// Counts a successful show of <paramref name="adplace"/> and reports the milestone counts:
    /// rewarded ads at 2 and 5, interstitials at 5, 10 and 15, and either at the remote points.
    /// Other kinds are not counted.
    /// </summary>
    internal static void CountImpression(Place adplace)
    {
        switch (adplace.type)
        {
            case Type.Rewarded:
                var rewarded = ++RewardedCount;
                if (rewarded is 2 or 5 || rewardedPoints.Contains(rewarded))
                {
                    Analytics.Design.NewEvent(string.Format(CultureInfo.InvariantCulture, "rewarded_impression_{0}", rewarded));
                }

                break;
            case Type.Interstitial:
                var interstitials = ++InterstitialCount;
                if (interstitials is 5 or 10 or 15 || interstitialPoints.Contains(interstitials))
                {
                    Analytics.Design.NewEvent(string.Format(CultureInfo.InvariantCulture, "interstitial_impression_{0}", interstitials));
                }

                break;
        }
    }
}
