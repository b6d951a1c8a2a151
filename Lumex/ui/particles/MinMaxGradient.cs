using Engine;

namespace Lumex;

/// <summary>A colour over a span 0 … 1: one colour, a gradient, or a random blend of two colours or of two gradients.</summary>
public sealed class MinMaxGradient
{
    /// <summary>The colour, or the second of two.</summary>
    public Color color = Color.White;

    /// <summary>The first of two colours; used only when <see cref="colorMin"/> blending is on.</summary>
    public Color? colorMin;

    /// <summary>The gradient, or the second of two; when set it wins over the colours.</summary>
    public Gradient? gradient;

    /// <summary>The first of two gradients.</summary>
    public Gradient? gradientMin;

    /// <summary>One colour throughout.</summary>
    public static MinMaxGradient Constant(Color color) => new() { color = color };

    /// <summary>The colour at <paramref name="time"/> (0 … 1) for the random factor <paramref name="random"/> (0 … 1).</summary>
    public Color Evaluate(float time, float random)
    {
        if (gradient != null)
        {
            var high = gradient.Evaluate(time);
            return gradientMin != null ? Color.LerpUnclamped(gradientMin.Evaluate(time), high, random) : high;
        }

        return colorMin is { } low ? Color.LerpUnclamped(low, color, random) : color;
    }
}
