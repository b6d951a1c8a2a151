using System.Numerics;

namespace Lumex;

/// <summary>
/// A <see cref="UiSimpleParticle"/> whose quads are shaped by curves over their life: a speed
/// factor along the way out, a sideways wind, gravity (positive rises) and a side-to-side
/// wobble. Wind, gravity and wobble are in hundreds of screen pixels, so a sparkle drifts as far
/// on a small window as on a large one.
/// </summary>
public sealed class UiParticle : UiSimpleParticle
{
    /// <summary>Factor on the pace from start point to end point over life (1 arrives as the quad dies).</summary>
    public MinMaxCurve velocityOverLife = MinMaxCurve.Constant(1f);

    /// <summary>Sideways push over life, hundreds of pixels per second.</summary>
    public MinMaxCurve windOverLife = MinMaxCurve.Constant(0f);

    /// <summary>Upward push over life (negative falls), hundreds of pixels per second.</summary>
    public MinMaxCurve gravityOverLife = MinMaxCurve.Constant(0f);

    /// <summary>Strength of the side-to-side wobble over life, hundreds of pixels.</summary>
    public MinMaxCurve noiseOverLife = MinMaxCurve.Constant(0f);

    /// <summary>Wobbles per second.</summary>
    public float noiseFrequency = 1f;

    protected override void Move(ref Quad q, float dt, float scale)
    {
        var t = q.age;
        var r = q.noise;
        q.progress += velocityOverLife.Evaluate(t, r) * (q.life > 0f ? dt / q.life : 1f);
        q.drift += new Vector2(windOverLife.Evaluate(t, r), gravityOverLife.Evaluate(t, r)) * (dt * scale);
        var wobble = ((2f * SmoothNoise.At(noiseFrequency * t * q.life, r * 10f)) - 1f) * noiseOverLife.Evaluate(t, r) * scale;
        q.position = Vector2.Lerp(q.startPoint, q.endPoint, q.progress) + q.drift + new Vector2(wobble, 0f);
    }
}
