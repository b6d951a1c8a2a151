/*
 * Holds the plain data that Curve sorts by time and blends between; equality compares all four
 * fields exactly, and both operators go through the typed Equals.
 */
namespace Engine;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, with the slopes going in and out.</summary>
public struct Keyframe : IEquatable<Keyframe>
{
    public float time;
    public float value;
    /// <summary>
    /// Slopes are in value per unit of time, so a straight rise of 1 over 2 time units needs 0.5;
    /// left at 0, the curve is flat at the key.
    /// </summary>
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public readonly bool Equals(Keyframe other) =>
        time == other.time && value == other.value && inTangent == other.inTangent && outTangent == other.outTangent;

    public override readonly bool Equals(object? obj) => obj is Keyframe k && Equals(k);

    public override readonly int GetHashCode() => HashCode.Combine(time, value, inTangent, outTangent);

    public static bool operator ==(Keyframe left, Keyframe right) => left.Equals(right);

    public static bool operator !=(Keyframe left, Keyframe right) => !left.Equals(right);
}
