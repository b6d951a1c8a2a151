using System.Text.Json.Serialization;
using Lumex;

namespace Zan;

/// <summary>
/// The game's player record: the store's fields, then the hero and the three upgrade levels.
/// Owned heroes are store items ("H" + number), not <see cref="heroes"/>.
/// </summary>
public sealed class ProfileModel : Infrastructure.Profile.Database
{
    /// <summary>Rides along in saved profiles; nothing reads it.</summary>
    public int mytest = 1;

    /// <summary>The chosen hero.</summary>
    public CryptoInt heroId = 0;

    /// <summary>Rides along in saved profiles; owned heroes are the store's items.</summary>
    [JsonPropertyName("heros")]
    public List<int> heroes = [];

    public CryptoInt shootPowerLevel = 1;

    [JsonPropertyName("scoreBounceLevel")]
    public CryptoInt scoreBonusLevel = 5;

    public CryptoInt speedLevel = 1;

    /// <summary>1 once the social-page reward was taken.</summary>
    public CryptoInt insta = 0;

    /// <summary>The store's counters, then the hero from 0 and the upgrade levels from 1 to <see cref="GameProfile.MaxUpgradeLevel"/>.</summary>
    public override void ClampToValidRanges()
    {
        base.ClampToValidRanges();
        heroId = Clamped(heroId, 0, int.MaxValue);
        shootPowerLevel = Clamped(shootPowerLevel, 1, GameProfile.MaxUpgradeLevel);
        scoreBonusLevel = Clamped(scoreBonusLevel, 1, GameProfile.MaxUpgradeLevel);
        speedLevel = Clamped(speedLevel, 1, GameProfile.MaxUpgradeLevel);
        heroes ??= [];
    }
}
