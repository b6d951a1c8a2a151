using System.Globalization;

namespace Zan;

public sealed partial class GameProfile
{
    /// <summary>
    /// The highest level of an upgrade. Prices stop growing long before it, so only free upgrades
    /// reach it; it keeps the price walk short and the level from wrapping round.
    /// </summary>
    public const int MaxUpgradeLevel = 100_000;

    /// <summary>The chosen hero, from 0.</summary>
    public static int Hero
    {
        get => Data.heroId;
        set => Data.heroId = Math.Max(0, value);
    }

    /// <summary>The speed upgrade's level, from 1 to <see cref="MaxUpgradeLevel"/>.</summary>
    public static int SpeedLevel
    {
        get => Data.speedLevel;
        set => Data.speedLevel = ClampUpgrade(value);
    }

    public static int ShootPowerLevel
    {
        get => Data.shootPowerLevel;
        set => Data.shootPowerLevel = ClampUpgrade(value);
    }

    public static int ScoreBounceLevel
    {
        get => Data.scoreBounceLevel;
        set => Data.scoreBounceLevel = ClampUpgrade(value);
    }

    /// <summary>Whether the social-page reward was taken; only a stored 1 reads as taken.</summary>
    public static bool Insta
    {
        get => Data.insta == 1;
        set => Data.insta = value ? 1 : 0;
    }

    public static void IncreaseSpeed(int amount) => SpeedLevel = Lumex.Saturating.Add(SpeedLevel, amount);

    public static void IncreaseShootPower(int amount) => ShootPowerLevel = Lumex.Saturating.Add(ShootPowerLevel, amount);

    public static void IncreaseScoreBounce(int amount) => ScoreBounceLevel = Lumex.Saturating.Add(ScoreBounceLevel, amount);

    /// <summary>Whether hero <paramref name="id"/> is owned.</summary>
    public static bool HasHero(int id) => Items.Exist(HeroSku(id));

    /// <summary>Gives the player hero <paramref name="id"/>; an owned hero stays as it was.</summary>
    public static void AddHero(int id) => Items.Add(HeroSku(id));

    /// <summary>Back to the first campaign level.</summary>
    public static void ResetLevels() => Level = 1;

    private static int ClampUpgrade(int level) => Math.Clamp(level, 1, MaxUpgradeLevel);

    private static string HeroSku(int id) => "H" + id.ToString(CultureInfo.InvariantCulture);
}
