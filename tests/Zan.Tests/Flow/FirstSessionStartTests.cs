/*
 * Starts the game twice on one profile, with a restart in between, and checks that the configured
 * preset is applied in the first session and leaves the second one alone.
 */
using Zan.Tests.Support;
using Lumex;

namespace Zan.Tests.Flow;

public sealed class FirstSessionStartTests : GameTestBase
{
    private const string SetUpLine = "[Profile] First session set up";
    private const string PresetEarning = "EarnReource FirstSession_ProfilePreset gems 30";

    [Fact]
    public void The_entry_component_sets_up_the_profile_on_the_first_session_only()
    {
        UsePreset();
        StartGame();
        RunUntilCompleted();

        Assert.Equal(1, GameProfile.Sessions);
        Assert.Equal((1, 2, 3, 30), (GameProfile.Level, GameProfile.Hero, GameProfile.SpeedLevel, GameProfile.Gems));
        Assert.True(GameProfile.HasHero(2));
        Assert.Equal([PresetEarning], CurrencyEvents);
        Assert.IsType<State_Main>(GameManager.CurrentState);

        // Each value now differs from the preset, so applying it again would show: level 5 and not
        // 1, speed 6 and not 3, and 30 - 10 = 20 gems.
        GameProfile.Level = 5;
        GameProfile.SpeedLevel = 6;
        GameProfile.SpendGems(10, "upgrade", "speed");
        RestartGame();
        // The preset is set again, so the second start has one it could apply and must decline.
        UsePreset();
        StartGame();
        RunUntilCompleted();

        Assert.Equal(2, GameProfile.Sessions);
        Assert.Equal((5, 2, 6, 20), (GameProfile.Level, GameProfile.Hero, GameProfile.SpeedLevel, GameProfile.Gems));
        Assert.Empty(CurrencyEvents);
        // The log covers both starts, so a single match means the second wrote no such line.
        Assert.Single(Log.Lines, l => l.Entry.Text.StartsWith(SetUpLine, StringComparison.Ordinal));
        Assert.IsType<State_Main>(GameManager.CurrentState);
    }

    private static void UsePreset()
    {
        var preset = GameConfig.ProfilePreset;
        (preset.heroId, preset.speed, preset.gems) = (2, 3, 30);
    }
}
