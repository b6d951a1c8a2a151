using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// A designer-drawn function of one variable: keys of time and value with in and out slopes,
/// joined by cubic Hermite segments and held constant before the first and after the last key.
/// Content files write it as <c>{ "keys": [[t, v, in, out], ...] }</c> or as a list of
/// <c>{ "time", "value", "inTangent", "outTangent" }</c> objects; System.Text.Json reads and
/// writes it in the first form, so stored records can hold curves.
/// </summary>
[JsonConverter(typeof(CurveJsonConverter))]
public sealed class Curve
{
    private Keyframe[] keys;

    /// <summary>A curve through the given keys, sorted by time.</summary>
    public Curve(params Keyframe[] keys)
    {
        this.keys = [.. keys];
        Sort();
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1), held outside that span.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>The same value everywhere.</summary>
    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (time <= keys[0].time)
        {
            return keys[0].value;
        }

        var last = keys[^1];
        if (time >= last.time)
        {
            return last.value;
        }

        var i = 1;
        while (keys[i].time < time)
        {
            i++;
        }

        return Hermite(keys[i - 1], keys[i], time);
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        var span = b.time - a.time;
        if (span <= 0f)
        {
            return b.value;
        }

        var s = (time - a.time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }

    // Stable, so keys sharing a time keep the order they were given in (a step).
    private void Sort() => keys = [.. keys.OrderBy(k => k.time)];
}
