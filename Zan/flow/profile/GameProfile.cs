using System.Globalization;
using Engine;

namespace Zan;

/// <summary>
/// The game's view of the player profile: the store's operations, reachable through this class,
/// plus the chosen hero, the owned heroes, the three upgrade levels and the social-page flag,
/// all kept in <see cref="ProfileModel"/>.
/// </summary>
public sealed class GameProfile : Infrastructure.Profile
{
    private static ProfileModel? detached;

    private GameProfile()
    {
    }

    /// <summary>
    /// The live record as the game's record. Should the record type never have been installed,
    /// readers get a detached record of defaults (said once in the log) rather than a crash.
    /// </summary>
    public static ProfileModel Data => GetData<ProfileModel>() ?? Detached();

    /// <summary>Start-up step: the profile is created, loaded and saved as a <see cref="ProfileModel"/> from the start.</summary>
    public static void Initialize() => SetDataType<ProfileModel>();

    private static ProfileModel Detached()
    {
        if (detached == null)
        {
            Log.Error("[Profile] The profile is not a " + nameof(ProfileModel) + "; the game's fields read as their defaults and changes to them are lost");
            detached = new ProfileModel();
        }

        return detached;
    }

    /// <summary>
    /// Turns the tuning's profile preset into the starting profile: level 1, the preset's gems,
    /// hero (chosen and owned) and upgrade levels. The game runs it once, on the start that counts
    /// the first session. The preset's keys are not given.
    /// </summary>
    public static void StartFirstSession()
    {
        var preset = GameConfig.ProfilePreset;
        Level = 1;
        EarnGems(preset.gems, "FirstSession", "ProfilePreset");
        Hero = preset.heroId;
        AddHero(preset.heroId);
        SpeedLevel = preset.speed;
        ScoreBonusLevel = preset.scoreBonus;
        ShootPowerLevel = preset.shootPower;
        Log.Info($"[Profile] First session set up: hero {Hero}, speed {SpeedLevel}, score bonus {ScoreBonusLevel}, shoot power {ShootPowerLevel}, gems {Gems}");
    }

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

    public static int ScoreBonusLevel
    {
        get => Data.scoreBonusLevel;
        set => Data.scoreBonusLevel = ClampUpgrade(value);
    }

    /// <summary>Whether the social-page reward was taken; only a stored 1 reads as taken.</summary>
    public static bool Insta
    {
        get => Data.insta == 1;
        set => Data.insta = value ? 1 : 0;
    }

    public static void IncreaseSpeed(int amount) => SpeedLevel = Lumex.Saturating.Add(SpeedLevel, amount);

    public static void IncreaseShootPower(int amount) => ShootPowerLevel = Lumex.Saturating.Add(ShootPowerLevel, amount);

    public static void IncreaseScoreBonus(int amount) => ScoreBonusLevel = Lumex.Saturating.Add(ScoreBonusLevel, amount);

    /// <summary>Whether hero <paramref name="id"/> is owned.</summary>
    public static bool HasHero(int id) => Items.Exist(HeroSku(id));

    /// <summary>Gives the player hero <paramref name="id"/>; an owned hero stays as it was.</summary>
    public static void AddHero(int id) => Items.Add(HeroSku(id));

    /// <summary>Back to the first campaign level.</summary>
    public static void ResetLevels() => Level = 1;

    private static int ClampUpgrade(int level) => Math.Clamp(level, 1, MaxUpgradeLevel);

    private static string HeroSku(int id) => "H" + id.ToString(CultureInfo.InvariantCulture);
}
