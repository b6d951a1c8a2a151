using System.Globalization;

namespace Zan;

public sealed partial class Profile
{
    /// <summary>The chosen hero.</summary>
    public static int Hero
    {
        get => Data.heroId;
        set => Data.heroId = value;
    }

    public static int SpeedLevel
    {
        get => Data.speedLevel;
        set => Data.speedLevel = value;
    }

    public static int ShootPowerLevel
    {
        get => Data.shootPowerLevel;
        set => Data.shootPowerLevel = value;
    }

    public static int ScoreBounceLevel
    {
        get => Data.scoreBounceLevel;
        set => Data.scoreBounceLevel = value;
    }

    /// <summary>Whether the social-page reward was taken; only a stored 1 reads as taken.</summary>
    public static bool Insta
    {
        get => Data.insta == 1;
        set => Data.insta = value ? 1 : 0;
    }

    public static void IncreaseSpeed(int amount) => SpeedLevel = unchecked(SpeedLevel + amount);

    public static void IncreaseShootPower(int amount) => ShootPowerLevel = unchecked(ShootPowerLevel + amount);

    public static void IncreaseScoreBounce(int amount) => ScoreBounceLevel = unchecked(ScoreBounceLevel + amount);

    /// <summary>Whether hero <paramref name="id"/> is owned.</summary>
    public static bool HasHero(int id) => Items.Exist(HeroSku(id));

    /// <summary>Gives the player hero <paramref name="id"/>; an owned hero stays as it was.</summary>
    public static void AddHero(int id) => Items.Add(HeroSku(id));

    /// <summary>Back to the first campaign level.</summary>
    public static void ResetLevels() => Level = 1;

    private static string HeroSku(int id) => "H" + id.ToString(CultureInfo.InvariantCulture);
}
