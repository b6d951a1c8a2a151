namespace Engine.Tests.Platform;

/// <summary>The automatic anti-aliasing: it drops a level when frames stay slow and tries to climb back when they are calm.</summary>
public sealed class AntialiasingGovernorTests
{
    private const float Budget = 1f / 60f;

    private static int Run(AntialiasingGovernor governor, float frameSeconds, float seconds)
    {
        var changes = 0;
        for (var t = 0f; t < seconds; t += frameSeconds)
        {
            changes += governor.Observe(frameSeconds, Budget) ? 1 : 0;
        }

        return changes;
    }

    [Theory]
    // Frames twice the budget for 3 s drop one level; for 1 s, none.
    [InlineData(4, 2f, 3f, 2)]
    [InlineData(4, 2f, 1f, 4)]
    // Frames on budget keep the top level.
    [InlineData(4, 1f, 30f, 4)]
    // Long slow spells go down to none and stay there.
    [InlineData(4, 2f, 30f, 0)]
    // The start level is taken as given, or the nearest offered one below it.
    [InlineData(3, 1f, 1f, 2)]
    [InlineData(0, 2f, 30f, 0)]
    public void Slow_frames_lower_the_samples_a_level_at_a_time(int start, float budgets, float seconds, int samples)
    {
        var governor = new AntialiasingGovernor([0, 2, 4], start);

        Run(governor, Budget * budgets, seconds);

        Assert.Equal(samples, governor.Samples);
    }

    [Fact]
    public void A_calm_spell_tries_the_next_level_up_and_keeps_it_when_it_holds()
    {
        var governor = new AntialiasingGovernor([0, 4], 0);

        Run(governor, Budget, AntialiasingGovernor.FirstRetrySeconds - 1f);
        Assert.Equal(0, governor.Samples);
        Run(governor, Budget, 1.5f);
        Assert.Equal(4, governor.Samples);
        Run(governor, Budget, 60f);
        Assert.Equal(4, governor.Samples);
    }

    [Fact]
    public void A_raise_that_brings_slow_frames_back_is_taken_back_and_the_next_try_waits_twice_as_long()
    {
        var governor = new AntialiasingGovernor([0, 4], 0);

        // Up after the first calm spell, down again when the frames slow at the higher level.
        Run(governor, Budget, AntialiasingGovernor.FirstRetrySeconds + 0.5f);
        Assert.Equal(4, governor.Samples);
        Run(governor, Budget * 2f, AntialiasingGovernor.OverBudgetSeconds + 0.5f);
        Assert.Equal(0, governor.Samples);

        // The next try comes after twice the first wait, not before.
        Run(governor, Budget, (AntialiasingGovernor.FirstRetrySeconds * 2f) - 1f);
        Assert.Equal(0, governor.Samples);
        Run(governor, Budget, 1.5f);
        Assert.Equal(4, governor.Samples);
    }
}
