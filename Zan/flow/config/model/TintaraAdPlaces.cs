namespace Zan.Model;

// Inside Zan the game's own RewardedAds wrapper would win the name; these are the service's places.
using Infrastructure;

/// <summary>
/// The game's ad places. The names reach analytics and the ad network as written, misspellings
/// included, so they must not be corrected.
/// </summary>
public sealed class TintaraAdPlaces
{
    public Ad.Place mainBanner = new(Ad.Type.Banner, "main-banner");
    public Ad.Place playingBanner = new(Ad.Type.Banner, "playing-banner");

    /// <summary>The second chance; its reward is also the offer's countdown in seconds.</summary>
    public Ad.Place prelose = new(Ad.Type.Rewarded, "prelose");

    /// <summary>Multiplies a lost level's gems by its reward.</summary>
    public Ad.Place loseClaim = new(Ad.Type.Rewarded, "lose-claim");

    public Ad.Place loseInterest = new(Ad.Type.Interstitial, "lose-interst");

    /// <summary>Multiplies a won level's gems by its reward.</summary>
    public Ad.Place winClaim = new(Ad.Type.Rewarded, "win-claim");

    public Ad.Place winInterest = new(Ad.Type.Interstitial, "win-interst");
    public Ad.Place upgradeShootPower = new(Ad.Type.Rewarded, "upgrade-shoot");
    public Ad.Place upgradeScoreBonus = new(Ad.Type.Rewarded, "upgrade-score");
    public Ad.Place upgradeSpeed = new(Ad.Type.Rewarded, "upgrade-speed");
}
