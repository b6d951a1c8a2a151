using Lumex;

namespace Zan;

/// <summary>
/// The game's player record: the store's fields, then the hero and the three upgrade levels.
/// Owned heroes are store items ("H" + number), not <see cref="heros"/>.
/// </summary>
public sealed class ProfileModel : Infrastructure.Profile.Database
{
    /// <summary>Rides along in saved profiles; nothing reads it.</summary>
    public int mytest = 1;

    /// <summary>The chosen hero.</summary>
    public CryptoInt heroId = 0;

    /// <summary>Rides along in saved profiles; owned heroes are the store's items.</summary>
    public List<int> heros = [];

    public CryptoInt shootPowerLevel = 1;

    public CryptoInt scoreBounceLevel = 5;

    public CryptoInt speedLevel = 1;

    /// <summary>1 once the social-page reward was taken.</summary>
    public CryptoInt insta = 0;

    /// <summary>The store's counters, then the hero from 0 and the upgrade levels from 1 to <see cref="GameProfile.MaxUpgradeLevel"/>.</summary>
    public override void ClampToValidRanges()
    {
        base.ClampToValidRanges();
        heroId = Clamped(heroId, 0, int.MaxValue);
        shootPowerLevel = Clamped(shootPowerLevel, 1, GameProfile.MaxUpgradeLevel);
        scoreBounceLevel = Clamped(scoreBounceLevel, 1, GameProfile.MaxUpgradeLevel);
        speedLevel = Clamped(speedLevel, 1, GameProfile.MaxUpgradeLevel);
        heros ??= [];
    }
}
