using System.Globalization;
using Engine;

namespace Infrastructure;

public static partial class Ad
{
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
}
