namespace Engine.Tests.Content;

public sealed class CurveTests
{
    [Theory]
    [InlineData(0f, 0f)] // on the first key
    [InlineData(1f, 1f)] // on the last key
    [InlineData(0.5f, 0.5f)] // flat tangents meet halfway at the middle
    [InlineData(0.25f, 0.15625f)] // smoothstep: 3t² - 2t³
    [InlineData(-3f, 0f)] // held before the first key
    [InlineData(7f, 1f)] // held after the last key
    public void Flat_tangent_keys_ease_in_and_out(float time, float expected)
    {
        var curve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(5f, 4f)]
    public void Slope_tangents_trace_a_straight_line(float time, float expected)
    {
        var curve = Curve.Linear(0f, 0f, 2f, 4f);

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_each_segment_uses_its_own_tangents()
    {
        // Out tangent 2 of the middle key: h10 * span * m0 = (0.125) * 1 * 2 adds 0.25 at s = 0.5.
        var curve = new Curve(new Keyframe(2f, 1f), new Keyframe(0f, 0f), new Keyframe(1f, 1f, 0f, 2f));

        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.time));
        Assert.Equal(1.25f, curve.Evaluate(1.5f), 5);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(3f, Curve.Constant(3f).Evaluate(100f));
    }

    [Theory]
    [InlineData(0.25f, 0.25f, 0.5f)]
    [InlineData(0.75f, 0.75f, 0f)] // alpha is held after its last key at 0.5
    [InlineData(-1f, 0f, 1f)]
    [InlineData(2f, 1f, 0f)]
    public void Gradient_blends_colour_and_alpha_separately(float time, float grey, float alpha)
    {
        var gradient = new Gradient(
            [new GradientColorKey(0f, Color.Black), new GradientColorKey(1f, Color.White)],
            [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(0.5f, 0f)]);

        var c = gradient.Evaluate(time);

        Assert.Equal(grey, c.r, 5);
        Assert.Equal(grey, c.g, 5);
        Assert.Equal(grey, c.b, 5);
        Assert.Equal(alpha, c.a, 5);
    }
}
