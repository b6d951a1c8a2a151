/*
 * Follows the runner's combo bar from filling through combo mode to draining, frame by frame. Two
 * values work together: goalCombo changes at once on a contact, and PlayInfo.stats.combo follows
 * it as frames run. A full bar turns on isImortal, slows time and sends OnCombo to the road. The
 * constructor leaves a moving runner on one long piece, so each test sets both values, runs an
 * exact number of frames and reads the state; adding or dropping a frame changes the outcome.
 */
using Engine;
using Zan.Tests.World;
using Lumex;

namespace Zan.Tests.Rules;

public sealed class RunnerComboTests : RulesTestBase
{
    private readonly Player player;

    public RunnerComboTests()
    {
        Straight(200f);
        player = CreateRunner();
        Host.RunFrames(1);
        player.Go();
    }

    // Blocks far off the road, so only the contacts the test makes reach the hero.
    private Obstacle Aside(ElementsColor color, int score = 1) => Block(color, x: 100f, score: score);

    [Fact]
    public void A_score_1_block_at_combo_99_fills_the_bar_next_frame_and_starts_combo_mode_the_frame_after()
    {
        PlayInfo.stats.combo = 99f;
        player.goalCombo = 99f;
        var block = Aside(ElementsColor.Purple);

        // The contact raises only the goal, 99 + 1 = 100. The next frame brings the bar up to it,
        // and the full bar is acted on one frame later, hence the two single frames below.
        player.hero!.OnContact(block.myCollider!);

        Assert.Equal(100f, player.goalCombo);
        Host.RunFrame();
        Assert.Equal(100f, PlayInfo.stats.combo);
        Assert.False(PlayInfo.stats.isImortal);
        Host.RunFrame();
        Assert.True(PlayInfo.stats.isImortal);
        Assert.Equal(GameConfig.Combo.timeScale, Time.TimeScale);
    }

    [Fact]
    public void A_same_colour_block_while_the_combo_drains_after_a_miss_adds_nothing()
    {
        PlayInfo.stats.combo = 50f;
        player.goalCombo = 50f;
        // Puts a block on the stack first, so that the red contact has one to take.
        player.hero!.OnContact(Aside(ElementsColor.Purple).myCollider!);
        player.hero.OnContact(Aside(ElementsColor.Red).myCollider!);
        Host.RunFrame();
        Assert.True(PlayInfo.stats.comboDecreasing);
        var draining = PlayInfo.stats.combo;

        // Even ten points must not lift the goal from zero while the bar is draining.
        player.hero.OnContact(Aside(ElementsColor.Purple, score: 10).myCollider!);

        Assert.Equal(0f, player.goalCombo);
        Host.RunFrame();
        Assert.True(PlayInfo.stats.combo < draining);
    }

    [Fact]
    public void Combo_mode_tells_the_road_ahead_and_its_slow_motion_ends_even_when_the_runner_stops_its_tasks()
    {
        Receiver.Heard.Clear();
        Road.all[0].GameObject.AddComponent<Receiver>();
        PlayInfo.stats.combo = GameConfig.Combo.count;
        player.goalCombo = PlayInfo.stats.combo;

        Host.RunFrame();
        // Cancelling the runner's tasks here must not leave the game slowed, so the return to
        // normal speed cannot depend on them.
        player.StopAllTasks();

        Assert.True(PlayInfo.stats.isImortal);
        Assert.Equal(0.4f, Time.TimeScale);
        Assert.Contains(Receiver.Heard, h => h.StartsWith("Road:OnCombo:", StringComparison.Ordinal));
        // 0.4 s of game time at 0.4: a second of frames, and a few more.
        Host.RunFrames(66);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(PlayInfo.stats.isImortal);
    }

    [Fact]
    public void Every_combo_mode_tells_the_road_with_one_message_kept_by_the_runner_and_ends_its_slow_motion()
    {
        var listener = Road.all[0].GameObject.AddComponent<ComboListener>();

        var first = EnterComboModeAndLetItEnd();
        var second = EnterComboModeAndLetItEnd();

        Assert.Equal([GameConfig.Combo.timeScale, GameConfig.Combo.timeScale], new[] { first, second });
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, listener.Heard.Count);
        // The listener holds references, so this shows that the same message object is sent again.
        // Whoever keeps it will see its colour change with a later combo mode.
        Assert.Same(listener.Heard[0], listener.Heard[1]);
        Assert.Equal(player.hero!.Color, Assert.IsType<ComboMessage>(listener.Heard[1]).currentColor);
    }

    /// <summary>
    /// Runs one whole combo mode and returns the time scale of its first frame. The 70 frames
    /// outlast the slow motion, which takes 60; then the nearly empty bar with a zero goal ends the
    /// mode, so that the next call can start a new one.
    /// </summary>
    private float EnterComboModeAndLetItEnd()
    {
        PlayInfo.stats.combo = GameConfig.Combo.count;
        player.goalCombo = PlayInfo.stats.combo;
        Host.RunFrame();
        var slowed = Time.TimeScale;
        Host.RunFrames(70);
        PlayInfo.stats.combo = 0.01f;
        player.goalCombo = 0f;
        Host.RunFrames(2);
        return slowed;
    }

    [Fact]
    public void Combo_mode_drains_at_its_own_rate_and_ends_at_zero()
    {
        PlayInfo.stats.combo = GameConfig.Combo.count;
        player.goalCombo = PlayInfo.stats.combo;
        Host.RunFrame();
        var full = PlayInfo.stats.combo;
        Host.RunFrames(120);

        // 2 units a second of game time: 0.4 s of it over the first second at 0.4, then a second at 1.
        Assert.InRange(full - PlayInfo.stats.combo, 2.6f, 2.9f);
        // One frame drains 2 / 60, about 0.033, which is more than the 0.01 left. The bar must
        // stop at exactly zero and the mode end in that same frame.
        PlayInfo.stats.combo = 0.01f;
        Host.RunFrame();
        Assert.False(PlayInfo.stats.isImortal);
        Assert.Equal(0f, PlayInfo.stats.combo);
    }

    /// <summary>
    /// Keeps the payload object itself, where Receiver keeps only text, because the test compares
    /// identity.
    /// </summary>
    private sealed class ComboListener : Component, IMessages
    {
        public List<object?> Heard { get; } = [];

        public void OnMessage(Messages.Param param)
        {
            if (param.Is(GameMessage.OnCombo))
            {
                Heard.Add(param.value);
            }
        }
    }
}
