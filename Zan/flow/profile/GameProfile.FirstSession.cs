using Engine;

namespace Zan;

public sealed partial class GameProfile
{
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
        ScoreBounceLevel = preset.scoreBounce;
        ShootPowerLevel = preset.shootPower;
        Log.Info($"[Profile] First session set up: hero {Hero}, speed {SpeedLevel}, score bonus {ScoreBounceLevel}, shoot power {ShootPowerLevel}, gems {Gems}");
    }
}
