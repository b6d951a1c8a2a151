namespace Infrastructure;

public static partial class Ad
{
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
}
