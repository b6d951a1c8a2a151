using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// A colour that changes over 0..1: colour keys and alpha keys, each blended linearly and held
/// beyond their ends. Content files write it as
/// <c>{ "colors": [[t, "#RRGGBB"], ...], "alphas": [[t, a], ...] }</c>.
/// Without colour keys it is white; without alpha keys it is opaque. System.Text.Json reads and
/// writes it in the same form.
/// </summary>
[JsonConverter(typeof(GradientJsonConverter))]
public sealed class Gradient
{
    private GradientColorKey[] colorKeys;
    private GradientAlphaKey[] alphaKeys;

    public Gradient(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        this.colorKeys = [.. colorKeys.OrderBy(k => k.Time)];
        this.alphaKeys = [.. alphaKeys.OrderBy(k => k.Time)];
    }

    public Gradient()
        : this([], [])
    {
    }

    /// <summary>The colour keys in time order.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    /// <summary>The alpha keys in time order.</summary>
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>A gradient of one colour and its alpha.</summary>
    public static Gradient Constant(Color color) => new([new GradientColorKey(0f, color)], [new GradientAlphaKey(0f, color.a)]);

    /// <summary>The colour at <paramref name="time"/>, clamped to the keys' span.</summary>
    public Color Evaluate(float time)
    {
        var color = EvaluateColor(time);
        return new Color(color.r, color.g, color.b, EvaluateAlpha(time));
    }

    private Color EvaluateColor(float time)
    {
        if (colorKeys.Length == 0)
        {
            return Color.White;
        }

        if (time <= colorKeys[0].Time)
        {
            return colorKeys[0].Color;
        }

        for (var i = 1; i < colorKeys.Length; i++)
        {
            var b = colorKeys[i];
            if (time <= b.Time)
            {
                var a = colorKeys[i - 1];
                return Color.Lerp(a.Color, b.Color, Fraction(a.Time, b.Time, time));
            }
        }

        return colorKeys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        if (alphaKeys.Length == 0)
        {
            return 1f;
        }

        if (time <= alphaKeys[0].Time)
        {
            return alphaKeys[0].Alpha;
        }

        for (var i = 1; i < alphaKeys.Length; i++)
        {
            var b = alphaKeys[i];
            if (time <= b.Time)
            {
                var a = alphaKeys[i - 1];
                var t = Fraction(a.Time, b.Time, time);
                return a.Alpha + (b.Alpha - a.Alpha) * t;
            }
        }

        return alphaKeys[^1].Alpha;
    }

    private static float Fraction(float from, float to, float time) => to <= from ? 1f : (time - from) / (to - from);
}
