using Lumex;

namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>Adds the reward of the ad place <paramref name="adplace"/> to the gems; a null place or a reward of 0 or less changes nothing.</summary>
    public static void EarnGems(Ad.Place? adplace)
    {
        if (adplace != null)
        {
            EarnGems(adplace.name, adplace.reward);
        }
    }

    public static void EarnCoins(Ad.Place? adplace)
    {
        if (adplace != null)
        {
            EarnCoins(adplace.name, adplace.reward);
        }
    }

    public static void EarnKeys(Ad.Place? adplace)
    {
        if (adplace != null)
        {
            EarnKeys(adplace.name, adplace.reward);
        }
    }

    /// <summary>Adds an ad place's reward to the gems; <paramref name="adPlace"/> is the place's name.</summary>
    public static void EarnGems(string adPlace, int reward) => EarnForAd(ref data.gems, "gems", adPlace, reward);

    public static void EarnCoins(string adPlace, int reward) => EarnForAd(ref data.coins, "coins", adPlace, reward);

    public static void EarnKeys(string adPlace, int reward) => EarnForAd(ref data.keys, "keys", adPlace, reward);

    /// <summary>Adds <paramref name="value"/> gems, reported as earned at <paramref name="place"/> for <paramref name="item"/>.</summary>
    public static void EarnGems(int value, string place, string item) => Earn(ref data.gems, "gems", value, place + "_" + item);

    public static void EarnCoins(int value, string place, string item) => Earn(ref data.coins, "coins", value, place + "_" + item);

    public static void EarnKeys(int value, string place, string item) => Earn(ref data.keys, "keys", value, place + "_" + item);

    /// <summary>Takes <paramref name="value"/> gems when the balance allows it; false, and nothing changes, when it does not.</summary>
    public static bool SpendGems(int value, string place, string item) => Spend(ref data.gems, "gems", value, place + "_" + item);

    public static bool SpendCoins(int value, string place, string item) => Spend(ref data.coins, "coins", value, place + "_" + item);

    public static bool SpendKeys(int value, string place, string item) => Spend(ref data.keys, "keys", value, place + "_" + item);

    private static void EarnForAd(ref CryptoInt balance, string currency, string adPlace, int reward) =>
        Earn(ref balance, currency, reward, "ad_" + adPlace);

    private static void Earn(ref CryptoInt balance, string currency, int value, string reason)
    {
        if (value <= 0)
        {
            return;
        }

        // A full balance stays full: what could not be added was not earned, and is not reported.
        var before = balance.Value;
        var after = Saturating.Add(before, value);
        if (after == before)
        {
            return;
        }

        balance = after;
        Analytics.Resources.Earn(reason, currency, after - before);
    }

    private static bool Spend(ref CryptoInt balance, string currency, int value, string reason)
    {
        // A negative price would be a payment to the player; it is refused like one beyond the balance.
        if (value < 0 || balance < value)
        {
            return false;
        }

        balance = balance - value;
        Analytics.Resources.Spend(reason, currency, value);
        return true;
    }
}
