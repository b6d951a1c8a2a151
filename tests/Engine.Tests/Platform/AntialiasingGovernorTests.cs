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

    private static readonly float[] Scales = [0.75f, 0.5f];

    [Theory]
    // Samples go first, a level at a time, then the view's scale, down to the lowest and no further.
    [InlineData(2.5f, 2, 1f)]
    [InlineData(5f, 0, 1f)]
    [InlineData(7.5f, 0, 0.75f)]
    [InlineData(10f, 0, 0.5f)]
    [InlineData(60f, 0, 0.5f)]
    public void Slow_frames_give_up_the_samples_before_the_views_scale(float seconds, int samples, float scale)
    {
        var governor = new AntialiasingGovernor([0, 2, 4], 4, Scales, 1f);

        Run(governor, Budget * 2f, seconds + 0.1f);

        Assert.Equal((samples, scale), (governor.Samples, governor.RenderScale));
    }

    [Fact]
    public void A_calm_spell_at_a_lowered_scale_raises_the_scale_before_the_samples()
    {
        var governor = new AntialiasingGovernor([0, 4], 0, Scales, 0.5f);

        Run(governor, Budget, AntialiasingGovernor.FirstRetrySeconds + 0.5f);
        Assert.Equal((0, 0.75f), (governor.Samples, governor.RenderScale));

        // Held, so the next calm spell tries full size, and the one after that the samples.
        Run(governor, Budget, AntialiasingGovernor.OverBudgetSeconds + AntialiasingGovernor.FirstRetrySeconds + 0.5f);
        Assert.Equal((0, 1f), (governor.Samples, governor.RenderScale));
        Run(governor, Budget, AntialiasingGovernor.OverBudgetSeconds + AntialiasingGovernor.FirstRetrySeconds + 0.5f);
        Assert.Equal((4, 1f), (governor.Samples, governor.RenderScale));
    }

    [Theory]
    // A kept scale below full size starts there, without samples, whatever samples were kept.
    [InlineData(4, 0.75f, 0, 0.75f)]
    [InlineData(4, 0.6f, 0, 0.5f)]
    [InlineData(4, 0.1f, 0, 0.5f)]
    // At full size the kept samples decide.
    [InlineData(4, 1f, 4, 1f)]
    [InlineData(2, 1f, 0, 1f)]
    public void It_starts_where_the_last_run_left_it_or_the_nearest_level_below(int startSamples, float startScale, int samples, float scale)
    {
        var governor = new AntialiasingGovernor([0, 4], startSamples, Scales, startScale);

        Assert.Equal((samples, scale), (governor.Samples, governor.RenderScale));
    }

    [Fact]
    public void Without_scales_offered_it_stops_at_no_samples_at_full_size()
    {
        var governor = new AntialiasingGovernor([0, 4], 4);

        Run(governor, Budget * 2f, 30f);

        Assert.Equal((0, 1f), (governor.Samples, governor.RenderScale));
    }

    [Theory]
    // The floor leaves out the scales below it; a floor of full size leaves only the samples to give up.
    // It steps straight down to the floor and stays there, never below it and back.
    [InlineData(0.75f, 0.75f, 2)]
    [InlineData(0.6f, 0.75f, 2)]
    [InlineData(1f, 1f, 1)]
    [InlineData(0f, 0.5f, 3)]
    public void Slow_frames_stop_at_the_lowest_scale_the_window_allows(float floor, float scale, int changes)
    {
        var governor = new AntialiasingGovernor([0, 4], 4, Scales, 1f) { MinimumRenderScale = floor };

        var changed = Run(governor, Budget * 2f, 60f);

        Assert.Equal((0, scale, changes), (governor.Samples, governor.RenderScale, changed));
    }

    [Fact]
    public void A_floor_raised_above_the_scale_in_use_lifts_it_at_once()
    {
        var governor = new AntialiasingGovernor([0, 4], 0, Scales, 0.5f);

        governor.MinimumRenderScale = 1f;

        Assert.True(governor.Observe(Budget * 2f, Budget));
        Assert.Equal((0, 1f), (governor.Samples, governor.RenderScale));
    }
}
