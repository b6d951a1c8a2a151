using Lumex;
using Zan.Model;

namespace Zan;

public sealed partial class UpgradableItem
{
    private bool waitingForAd;

    /// <summary>
    /// A tap: buys the upgrade when the gems reach the price; otherwise, unless this visit's free
    /// upgrade is used, offers it for a rewarded ad.
    /// </summary>
    private void RequestUpgrade()
    {
        if (GameProfile.Gems >= CurrentPrice())
        {
            Upgrade();
            return;
        }

        // One ad at a time: a second tap while the first is on its way must not ask for another.
        if (adModeUsed || waitingForAd)
        {
            return;
        }

        waitingForAd = true;
        RewardedAds.ShowRewarded(AdPlaceOf(type), rewarded =>
        {
            waitingForAd = false;
            if (rewarded)
            {
                adModeUsed = true;
                Upgrade();
            }
        });
    }

    /// <summary>
    /// Raises the level, then pays, then saves the profile. After an ad the price is beyond the
    /// gems, so the store refuses the payment and the upgrade is free.
    /// </summary>
    private void Upgrade()
    {
        // Prices stop at int.MaxValue, so the narrowing keeps the value.
        var price = (int)CurrentPrice();
        Raise(type);
        GameProfile.SpendGems(price, "Upgrade", EventNameOf(type));

        // Bought is kept: the gems and the level are written now, not at the next pause.
        GameProfile.Save();
        UiGemsPresenter.Remove(price);
        if (IsDestroyed)
        {
            // An ad that answered after the screen closed: the level is the player's, there is nothing to redraw.
            return;
        }

        foreach (var item in siblings.Count > 0 ? siblings : [this])
        {
            if (!item.IsDestroyed)
            {
                item.UpdateIt();
            }
        }

        AudioManager.PlaySound(Zan.Factory.Sounds.upgrade);
        particle?.Play();
    }

    private long CurrentPrice() => Upgrades.GetUpgradePrice(model ??= ModelOf(type), LevelOf(type));

    /// <summary>The score bonus's name in the spending event, kept as the dashboards already count it.</summary>
    public const string ScoreBonusEventName = "ScoreBounce";

    /// <summary>The upgrade's name in the spending event.</summary>
    private static string EventNameOf(UpgradeType type) => type == UpgradeType.ScoreBonus ? ScoreBonusEventName : type.ToString();

    private static Gameplay.UpgradeTuning.Upgradable ModelOf(UpgradeType type)
    {
        var upgrades = GameConfig.Gameplay.upgrades;
        return type switch
        {
            UpgradeType.ShootPower => upgrades.shootPower,
            UpgradeType.ScoreBonus => upgrades.scoreBonus,
            _ => upgrades.speed,
        };
    }

    private static int LevelOf(UpgradeType type) => type switch
    {
        UpgradeType.ShootPower => GameProfile.ShootPowerLevel,
        UpgradeType.ScoreBonus => GameProfile.ScoreBonusLevel,
        _ => GameProfile.SpeedLevel,
    };

    private static void Raise(UpgradeType type)
    {
        switch (type)
        {
            case UpgradeType.ShootPower:
                GameProfile.IncreaseShootPower(1);
                break;
            case UpgradeType.ScoreBonus:
                GameProfile.IncreaseScoreBonus(1);
                break;
            default:
                GameProfile.IncreaseSpeed(1);
                break;
        }
    }

    private static Infrastructure.Ad.Place AdPlaceOf(UpgradeType type)
    {
        var places = GameConfig.TintaraAdPlaces;
        return type switch
        {
            UpgradeType.ShootPower => places.upgradeShootPower,
            UpgradeType.ScoreBonus => places.upgradeScoreBonus,
            _ => places.upgradeSpeed,
        };
    }
}
