/*
 * Checks the sprint, in which taps build up power that sinks again with time. The constructor puts
 * a moving runner into the sprint by sending OnRunStart after Go, so each test begins at the
 * lowest power, 1.
 */
using Lumex;

namespace Zan.Tests.Rules;

public sealed class RunnerSprintTests : RulesTestBase
{
    private readonly Player player;

    public RunnerSprintTests()
    {
        Straight(400f);
        player = CreateRunner();
        Host.RunFrames(1);
        player.Go();
        player.OnMessage(new Messages.Param(GameMessage.OnRunStart, null));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Taps_that_add_more_than_the_power_sinks_drive_the_sprint_to_its_maximum_and_hold_it_there(int framesPerTap, bool reachesMaximum)
    {
        // A tap adds 0.23 of the range (0.115); the power sinks 2 a second, 1/30 a frame.
        var atTaps = new List<float>();
        // Three frames sink 0.1, less than the 0.115 of a tap, so the power climbs 0.015 a tap and
        // reaches 1.5 well within 600 frames. Four frames sink 0.133, so it never gets there.
        // Samples are taken right after a tap, before the power sinks again.
        for (var frame = 0; frame < 600; frame++)
        {
            if (frame % framesPerTap == 0)
            {
                player.AddRunAndShootPower();
                atTaps.Add(PlayInfo.stats.runExtraPower);
            }

            Host.RunFrame();
        }

        Assert.Equal(Player.StateMode.Run, player.State);
        var last = atTaps.TakeLast(20).ToList();
        if (reachesMaximum)
        {
            Assert.All(last, power => Assert.Equal(1.5f, power));
            Assert.Equal(1.5f, player.destSpeedFactor);
        }
        else
        {
            Assert.All(last, power => Assert.True(power < 1.5f));
        }

        // Both powers have the same range, 1 to 1.5, and are fed by the same taps, so they stay
        // level.
        Assert.Equal(PlayInfo.stats.runExtraPower, PlayInfo.stats.shootExtraPower, 4);
    }

    [Fact]
    public void Taps_outside_the_sprint_add_nothing()
    {
        player.Lose();
        player.AddRunAndShootPower();

        Assert.Equal(1f, PlayInfo.stats.runExtraPower);
        Assert.Equal(1f, PlayInfo.stats.shootExtraPower);
    }

    [Fact]
    public void The_sprint_ends_combo_mode_and_runs_at_sprint_speed()
    {
        Assert.False(PlayInfo.stats.isImortal);
        Assert.Equal(0f, PlayInfo.stats.combo);
        var start = player.movement!.ForwardPosition;
        Host.RunFrame();

        // One frame lasts 1/60 s and the pinned sprint speed is 23, scaled by the current speed
        // factor.
        var step = player.movement.ForwardPosition - start;
        Assert.Equal(23f * player.movement.SpeedFactor / 60f, step, 3);
    }
}
