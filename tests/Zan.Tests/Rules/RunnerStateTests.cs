/*
 * Takes a runner through its states by direct calls, by contacts with blocks and death zones and
 * by a message, and checks the state, the recorded changes and the movement that follow. The
 * constructor lays a straight road, creates the runner, subscribes the change list and runs one
 * frame, so a test begins with the runner Ready and no change recorded. Contacts are not left to
 * physics: the tests hand a collider to the hero's OnContact. xUnit builds a new instance for each
 * test, so the player and the list are not shared.
 */
using System.Numerics;
using Engine;

namespace Zan.Tests.Rules;

public sealed class RunnerStateTests : RulesTestBase
{
    private readonly Player player;
    /// <summary>
    /// Filled by OnStateChanged in the order of the changes. Tests compare the whole list, so an
    /// extra or repeated change fails them as well as a missing one.
    /// </summary>
    private readonly List<Player.StateMode> changes = [];

    public RunnerStateTests()
    {
        Straight(200f);
        player = CreateRunner();
        // Subscribed before the first frame, so a change raised while starting up would be
        // recorded too and would break the tests that compare the whole list.
        player.OnStateChanged += changes.Add;
        Host.RunFrames(1);
    }

    /// <summary>
    /// The block stands at x 100, off the runner's line, so that only the explicit OnContact call
    /// touches it.
    /// </summary>
    private Obstacle Aside(ElementsColor color) => Block(color, x: 100f);

    /// <summary>
    /// With one purple block stacked, the red contact uses that block up and the runner keeps
    /// Moving; with none stacked it turns to Losing. Both rows end with an empty stack and
    /// speedDecreasing set, so the slowdown is expected even when the runner loses.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_wrong_colour_stops_the_runner_only_when_its_stack_is_empty(int stacked, bool losing)
    {
        player.Go();
        for (var i = 0; i < stacked; i++)
        {
            player.hero!.OnContact(Aside(ElementsColor.Purple).myCollider!);
        }

        player.hero!.OnContact(Aside(ElementsColor.Red).myCollider!);

        Assert.Equal(losing ? Player.StateMode.Losing : Player.StateMode.Moving, player.State);
        Assert.Equal(0, player.hero.stackHolder!.ObstaclesCount);
        Assert.True(player.speedDecreasing);
    }

    [Fact]
    public void A_second_wrong_colour_once_the_stack_is_empty_stops_the_runner()
    {
        player.Go();
        player.hero!.OnContact(Aside(ElementsColor.Purple).myCollider!);
        player.hero.OnContact(Aside(ElementsColor.Red).myCollider!);
        Assert.Equal(Player.StateMode.Moving, player.State);

        // The first red contact took the only stacked block, so this one finds the stack empty.
        player.hero.OnContact(Aside(ElementsColor.Red).myCollider!);

        Assert.Equal(Player.StateMode.Losing, player.State);
    }

    /// <summary>
    /// canContinue alone picks the outcome: false gives Lost, true gives Losing, which a revive can
    /// still leave. The comboMode rows set isImortal to show that it does not change the result of
    /// a death zone.
    /// </summary>
    [Theory]
    [InlineData(false, false, Player.StateMode.Lost)]
    [InlineData(false, true, Player.StateMode.Lost)]
    [InlineData(true, false, Player.StateMode.Losing)]
    [InlineData(true, true, Player.StateMode.Losing)]
    public void A_death_zone_ends_the_level_or_offers_a_second_chance_whatever_the_combo(bool canContinue, bool comboMode, Player.StateMode expected)
    {
        player.Go();
        PlayInfo.stats.isImortal = comboMode;
        var zone = DeathZone(canContinue, z: 100f);

        player.hero!.OnContact(zone.GetComponent<Collider>()!);

        Assert.Equal(expected, player.State);
    }

    [Fact]
    public void Go_after_losing_for_good_does_nothing()
    {
        player.Go();
        player.Lose();
        // Drops what the first Go and Lose recorded, so the empty list below speaks of the second
        // Go alone.
        changes.Clear();

        player.Go();

        Assert.Equal(Player.StateMode.Lost, player.State);
        Assert.Empty(changes);
    }

    [Fact]
    public void Revived_while_ready_does_nothing()
    {
        player.Revived();

        Assert.Equal(Player.StateMode.Ready, player.State);
        Assert.Empty(changes);
        // A revive that takes effect sets isImortal, so the flag staying false shows that the call
        // was ignored as a whole.
        Assert.False(PlayInfo.stats.isImortal);
    }

    [Fact]
    public void A_revive_brings_the_runner_back_ready_in_combo_mode()
    {
        player.Go();
        player.Losing();

        player.Revived();

        Assert.Equal(Player.StateMode.Ready, player.State);
        Assert.True(PlayInfo.stats.isImortal);
        Assert.Equal([Player.StateMode.Moving, Player.StateMode.Losing, Player.StateMode.Ready], changes);
        // Go has to work from the Ready state that a revive leaves, unlike after Lost, where it
        // does nothing.
        player.Go();
        Assert.Equal(Player.StateMode.Moving, player.State);
    }

    [Fact]
    public void Losing_twice_changes_state_once_and_vibrates_once()
    {
        player.Go();
        // The counter is static and may already hold earlier vibrations, so only the difference is
        // checked.
        var before = Vibrator.VibrationCount;

        player.Losing();
        player.Losing();

        Assert.Equal([Player.StateMode.Moving, Player.StateMode.Losing], changes);
        Assert.Equal(before + 1, Vibrator.VibrationCount);
    }

    [Theory]
    [InlineData(Player.StateMode.Ready)]
    [InlineData(Player.StateMode.Losing)]
    [InlineData(Player.StateMode.Lost)]
    [InlineData(Player.StateMode.Shoot)]
    [InlineData(Player.StateMode.Finished)]
    public void The_runner_stays_where_it_is_while_it_does_not_run(Player.StateMode state)
    {
        player.Go();
        // Running first gives the runner a speed, which a state that failed to stop it would carry
        // into the 60 frames measured below.
        Host.RunFrames(30);
        switch (state)
        {
            // Go has already left the first Ready, so the way back to it leads through Losing and
            // Revived.
            case Player.StateMode.Ready:
                player.Losing();
                player.Revived();
                break;
            case Player.StateMode.Losing:
                player.Losing();
                break;
            case Player.StateMode.Lost:
                player.Lose();
                break;
            case Player.StateMode.Shoot:
                player.OnMessage(new Lumex.Messages.Param(GameMessage.OnShoot, null));
                // The message gets one frame to take effect before the state is checked.
                Host.RunFrame();
                break;
            case Player.StateMode.Finished:
                player.Finished();
                break;
        }

        Assert.Equal(state, player.State);
        var distance = player.movement!.ForwardPosition;
        var position = player.Transform.Position;
        Host.RunFrames(60);

        // Compared without a tolerance, so even a small drift over the 60 frames fails.
        Assert.Equal(distance, player.movement.ForwardPosition);
        Assert.Equal(position, player.Transform.Position);
    }

    [Fact]
    public void A_running_runner_starts_slow_and_stands_on_the_road_where_it_has_got_to()
    {
        player.Go();
        Host.RunFrame();
        var first = player.movement!.ForwardPosition;
        Host.RunFrames(59);

        // 0.55 of the speed upgrade's 12 units a second at the start, one sixtieth of a second a frame.
        Assert.InRange(first, 0.1f, 0.111f);
        // Sixty frames have run in all. A constant speed would give 60 times the first step, so a
        // greater distance proves that the runner speeds up.
        Assert.True(player.movement.ForwardPosition > 60 * first);
        Assert.Equal(Road.GetPoint(player.movement.ForwardPosition).position, player.Transform.Position);
        Assert.Equal(Vector3.UnitZ, player.movement.Forward);
    }
}
