/*
 * Plain data that hangs off the dynamic model and is read through Config.AdPlaces. The field
 * initialisers supply the defaults, and a model read from JSON replaces them by field name, so
 * renaming a field loses its value in copies already kept on a device.
 */
namespace Infrastructure.Model;

/// <summary>
/// The lowest campaign levels at which each kind of ad may be shown (an ad needs a level above
/// its minimum), and the publisher's standard places that any caller may use.
/// </summary>
public sealed class AdPlaces
{
    /// <summary>
    /// These four start at 0, and an ad needs a level above its minimum, so by default level 1
    /// already qualifies; a minimum of 3 would start at level 4.
    /// </summary>
    public int interstitialMinLevel;
    public int rewarditialMinLevel;
    public int rewardedMinLevel;
    public int bannerMinLevel;

    /// <summary>
    /// The two-argument constructor leaves reward at its initial 5, so these places pay 5 until the
    /// configuration or a caller sets another figure.
    /// </summary>
    public Ad.Place campaignStart = new(Ad.Type.Interstitial, "campaign_start");
    public Ad.Place campaignEnd = new(Ad.Type.Interstitial, "campaign_end");
    public Ad.Place campaignSkip = new(Ad.Type.Rewarded, "campaign_skip");
    public Ad.Place campaignLosing = new(Ad.Type.Rewarded, "campaign_losing");
    public Ad.Place campaignWinClaim = new(Ad.Type.Rewarded, "campaign_win_claim");
    public Ad.Place campaignLoseClaim = new(Ad.Type.Rewarded, "campaign_lose_claim");

    /// <summary>
    /// Unlike campaignStart, which is an interstitial, the challenge and bonus starts are rewarded
    /// ads.
    /// </summary>
    public Ad.Place challengeStart = new(Ad.Type.Rewarded, "challenge_start");
    public Ad.Place challengeEnd = new(Ad.Type.Interstitial, "challenge_end");
    public Ad.Place challengeLosing = new(Ad.Type.Rewarded, "challenge_losing");
    public Ad.Place challengeSkip = new(Ad.Type.Rewarded, "challenge_skip");
    public Ad.Place challengeWinClaim = new(Ad.Type.Rewarded, "challenge_win_claim");
    public Ad.Place challengeLoseClaim = new(Ad.Type.Rewarded, "challenge_lose_claim");

    public Ad.Place bonusStart = new(Ad.Type.Rewarded, "bonus_start");
    public Ad.Place bonusEnd = new(Ad.Type.Interstitial, "bonus_end");
    public Ad.Place bonusLosing = new(Ad.Type.Rewarded, "bonus_losing");
    public Ad.Place bonusWinClaim = new(Ad.Type.Rewarded, "bonus_win_claim");
    public Ad.Place bonusLoseClaim = new(Ad.Type.Rewarded, "bonus_lose_claim");

    /// <summary>
    /// These places belong to no play mode; here the LoseIt ones are interstitials and the others
    /// rewarded.
    /// </summary>
    public Ad.Place rewardClaim = new(Ad.Type.Rewarded, "reward_claim");
    public Ad.Place rewardResource = new(Ad.Type.Rewarded, "reward_resource");
    public Ad.Place rewardLoseIt = new(Ad.Type.Interstitial, "reward_loseit");
    public Ad.Place chestResource = new(Ad.Type.Rewarded, "chest_resource");
    public Ad.Place chestLoseIt = new(Ad.Type.Interstitial, "chest_loseit");
    public Ad.Place luckyAgain = new(Ad.Type.Rewarded, "lucky_again");
    public Ad.Place luckyLoseIt = new(Ad.Type.Interstitial, "lucky_LoseIt");
    public Ad.Place shopItem = new(Ad.Type.Rewarded, "shop_item");
    public Ad.Place shopResource = new(Ad.Type.Rewarded, "shop_resource");
}
