/*
 * Loads the tuning the game ships with and holds it to limits, so an edit to the data that would
 * spoil play fails here. Many checks are ranges or orderings, which leave room for retuning, while
 * a few pin an exact value. Generate turns the three difficulty curves into the piece difficulties
 * of a level, and Power evaluates an upgrade's formula. Both repeat a calculation inside the
 * tests, so they have to be kept in step with the game's own.
 */
using Zan.Model;

namespace Zan.Tests;

/// <summary>The tuning the game ships with loads cleanly and keeps inside what the game can play.</summary>
public sealed class ShippedConfigTests : IDisposable
{
    private readonly ConfigEnvironment env = new(GameConfigTests.Forget);
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        env.Dispose();
    }

    public static TheoryData<int> Levels1To50 => [.. Enumerable.Range(1, 50)];

    [Fact]
    public void Loads_without_a_log_line()
    {
        Assert.Equal("GameConfig", GameConfig.Instance.Name);
        // Read just to make the ad places load too, so that a message from them would also show up
        // in the log.
        _ = GameConfig.AdPlaces;

        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(Levels1To50))]
    public void Every_generated_level_asks_for_difficulties_1_to_3_and_a_playable_length(int level)
    {
        var difficulty = GameConfig.Difficulty;

        var (maxDifficulty, pieces) = Generate(difficulty, level);

        Assert.InRange(maxDifficulty, 1, 3);
        Assert.InRange(pieces.Length, 3, 12);
        Assert.All(pieces, d => Assert.InRange(d, 1, maxDifficulty));
        // A sequence equal to its sorted self never decreases; equal neighbours are allowed.
        Assert.True(pieces.SequenceEqual(pieces.Order()), "pieces get harder along a level, never easier");
    }

    [Fact]
    public void Early_levels_are_short_and_easy_and_later_ones_longer_and_harder()
    {
        var difficulty = GameConfig.Difficulty;
        // The list starts at level 1, so an index is one below its level: levels[18] is level 19.
        var levels = Enumerable.Range(1, 50).Select(level => Generate(difficulty, level)).ToList();

        Assert.All(levels.Take(4), l => Assert.Equal(1, l.MaxDifficulty));
        Assert.Equal(3, levels[0].Pieces.Length);
        Assert.Contains(levels.Take(19), l => l.MaxDifficulty == 3);
        Assert.True(levels[18].MaxDifficulty > levels[2].MaxDifficulty);
        Assert.True(levels.Select(l => l.Pieces.Length).SequenceEqual(levels.Select(l => l.Pieces.Length).Order()), "levels never get shorter");
        // Level 1 has 3 pieces, so level 50 needs at least 7.
        Assert.True(levels[49].Pieces.Length > 2 * levels[0].Pieces.Length);
    }

    [Fact]
    public void Every_fifth_level_is_a_bonus_level() =>
        Assert.Equal(5, GameConfig.Gameplay.bonusLevelInterval);

    [Fact]
    public void Reward_tables_keep_their_chances_within_100_and_a_level_pays_a_few_gems()
    {
        var tables = new[] { GameConfig.Rewards.levelEnds, GameConfig.Rewards.chests, GameConfig.DailyReward.reward };

        Assert.All(tables, table =>
        {
            Assert.NotEmpty(table.packs);
            Assert.All(table.packs, pack =>
            {
                // In these triples x is the chance in percent, y the smallest amount and z the
                // largest. Gems and keys of one pack share the same hundred, so their chances are
                // added.
                Assert.InRange(pack.gems.x + pack.keys.x, 0, 100);
                // The sum alone would let a negative chance hide behind a larger one, such as -10
                // and 50.
                Assert.True(pack.gems.x >= 0 && pack.keys.x >= 0);
                Assert.InRange(pack.gems.y, 0, pack.gems.z);
                Assert.InRange(pack.keys.y, 0, pack.keys.z);
            });
        });

        var levelEnd = GameConfig.Rewards.levelEnds.packs;
        Assert.All(levelEnd, pack => Assert.InRange(pack.gems.y, 1, 20));
        Assert.All(levelEnd, pack => Assert.InRange(pack.gems.z, 1, 20));
        Assert.True(levelEnd[0].gems.x >= 50, "most levels pay gems");
    }

    [Fact]
    public void Upgrades_grow_with_their_level_and_the_runner_stays_slower_than_its_sprint()
    {
        var upgrades = GameConfig.Gameplay.upgrades;

        Assert.All(new[] { upgrades.shootPower, upgrades.scoreBonus, upgrades.speed }, upgrade =>
        {
            Assert.True(upgrade.initialPrice > 0);
            Assert.NotEmpty(upgrade.priceIncreasePercent);
            Assert.True(Power(upgrade, 1) > 0f);
            // Compares levels 1 and 10, so an upgrade whose formula stays flat or falls would
            // fail.
            Assert.True(Power(upgrade, 10) > Power(upgrade, 1));
        });
        // At level 1 the throw has its plain strength, a factor of 1 to four decimals.
        Assert.Equal(1f, Power(upgrades.shootPower, 1), 4);
        Assert.True(Power(upgrades.speed, 100) < GameConfig.Gameplay.run.runSpeed);
    }

    /// <summary>
    /// The bounds are inclusive: 1 is normal speed, and the floor of 0.1 keeps the throw moving.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void The_throw_slows_time_but_never_stops_or_speeds_it(float seconds) =>
        Assert.InRange(GameConfig.Gameplay.shoot.timeScale.Evaluate(seconds), 0.1f, 1f);

    [Fact]
    public void The_throw_ends_at_normal_speed() =>
        Assert.Equal(1f, GameConfig.Gameplay.shoot.timeScale.Evaluate(10f));

    [Fact]
    public void Every_camera_pose_looks_at_the_runner_from_behind_and_above()
    {
        var states = GameConfig.StaticData.cameraStates;
        var poses = new[]
        {
            states.Ready, states.playing, states.playingTopmost, states.losing, states.lost,
            states.run, states.shootStart, states.shoot, states.following, states.bonusReached,
        };

        Assert.All(poses, pose =>
        {
            Assert.InRange(pose.fov, 30f, 90f);
            Assert.True(pose.blendSpeed > 0f);
            // A positive Y puts the camera above the runner and a negative Z behind; the X
            // rotation from 0 to 60 tilts it level or downwards.
            Assert.True(pose.positionRotation.position.Y > 0f);
            Assert.True(pose.positionRotation.position.Z < 0f);
            Assert.InRange(pose.positionRotation.rotation.X, 0f, 60f);
        });
        Assert.True(states.playingTopmost.positionRotation.position.Y > states.playing.positionRotation.position.Y);
        Assert.True(states.MaxObstacleCount > 0);
    }

    [Fact]
    public void Score_track_colours_change_along_the_track_and_stay_opaque()
    {
        var segments = GameConfig.StaticData.levelEndScoreSegments;

        Assert.All(new[] { segments.gradientNormal, segments.gradientTriggered }, gradient =>
        {
            Assert.True(gradient.ColorKeys.Count >= 2);
            Assert.NotEqual(gradient.Evaluate(0f), gradient.Evaluate(1f));
            // Opacity is sampled at the middle of the track.
            Assert.Equal(1f, gradient.Evaluate(0.5f).a);
        });
        Assert.NotEqual(segments.gradientNormal.Evaluate(0f), segments.gradientTriggered.Evaluate(0f));
        Assert.True(segments.normalScoresScaleZ > 0f && segments.bonusScoresScaleZ > 0f);
    }

    /// <summary>The hardest piece difficulty of a generated level and the difficulty of each piece, as level building reads the curves.</summary>
    private static (int MaxDifficulty, int[] Pieces) Generate(Difficulty difficulty, int level)
    {
        // The position repeats every numberOfLevels levels: with 10, level 13 gives 0.3 and level
        // 10 gives 0 again. The cast comes before the division, as whole-number division would
        // make it 0 every time.
        var x = (float)(level % difficulty.numberOfLevels) / difficulty.numberOfLevels;
        // A curve value from 0 to 1 becomes a difficulty from 1 to 3. Halves round to the even
        // number: 0.25 gives 1.5 and so 2, and 0.75 gives 2.5 and also 2.
        var maxDifficulty = (int)Math.Round(2f * difficulty.curveAllLevels.Evaluate(x) + 1f, MidpointRounding.ToEven);
        // The length is read at the level itself, not at the repeating position, so it doesn't
        // start over with the difficulty cycle.
        var count = (int)Math.Round(difficulty.levelLength.Evaluate(level), MidpointRounding.ToEven);
        var pieces = new int[Math.Max(count, 0)];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Runs from 1 / count up to exactly 1, so with four pieces the curve is read at 0.25,
            // 0.5, 0.75 and 1.
            var t = (i + 1f) / count;
            // The product is cut to a whole number and raised by one: with a maximum of 3, a curve
            // value of 0.5 gives 1.5, then 1, then 2. A value of 1 would give 4, which the clamp
            // brings back to 3. Math.Clamp throws if maxDifficulty is below 1.
            pieces[i] = Math.Clamp((int)(difficulty.curveEachLevel.Evaluate(t) * maxDifficulty) + 1, 1, maxDifficulty);
        }

        return (maxDifficulty, pieces);
    }

    /// <summary>
    /// With a positive powerFactorB the power climbs towards powerFactorA in ever smaller steps.
    /// For factors 2, 1 and 0, level 1 gives 1 and level 10 gives 1.9.
    /// </summary>
    private static float Power(Gameplay.UpgradeTuning.Upgradable upgrade, int level) =>
        upgrade.powerFactorA - upgrade.powerFactorB / (upgrade.powerFactorC + level);
}
