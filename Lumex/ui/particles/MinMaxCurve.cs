using Engine;

namespace Lumex;

/// <summary>
/// A value over a span 0 … 1 (a particle's age, an emission's progress): a constant, a curve, a
/// random value between two constants, or a random blend of two curves. The random factor is
/// passed in, so a particle keeps the same pick all its life.
/// </summary>
public sealed class MinMaxCurve
{
    /// <summary>How the value is made.</summary>
    public MinMaxCurveMode mode;

    /// <summary>The constant, or the upper constant between two.</summary>
    public float constant;

    /// <summary>The lower constant between two.</summary>
    public float constantMin;

    /// <summary>The curve, or the upper curve between two.</summary>
    public Curve? curve;

    /// <summary>The lower curve between two.</summary>
    public Curve? curveMin;

    /// <summary>Multiplies a curve's value.</summary>
    public float curveMultiplier = 1f;

    /// <summary>The same value everywhere.</summary>
    public static MinMaxCurve Constant(float value) => new() { mode = MinMaxCurveMode.Constant, constant = value };

    /// <summary>A random value between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static MinMaxCurve Between(float min, float max) => new() { mode = MinMaxCurveMode.TwoConstants, constantMin = min, constant = max };

    /// <summary>A designer-drawn curve, scaled by <paramref name="multiplier"/>.</summary>
    public static MinMaxCurve Of(Curve curve, float multiplier = 1f) => new() { mode = MinMaxCurveMode.Curve, curve = curve, curveMultiplier = multiplier };

    /// <summary>The value at <paramref name="time"/> (0 … 1) for the random factor <paramref name="random"/> (0 … 1).</summary>
    public float Evaluate(float time, float random) => mode switch
    {
        MinMaxCurveMode.Curve => (curve?.Evaluate(time) ?? 0f) * curveMultiplier,
        MinMaxCurveMode.TwoConstants => float.Lerp(constantMin, constant, random),
        MinMaxCurveMode.TwoCurves => float.Lerp(curveMin?.Evaluate(time) ?? 0f, curve?.Evaluate(time) ?? 0f, random) * curveMultiplier,
        _ => constant,
    };
}
