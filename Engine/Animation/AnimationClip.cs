namespace Engine;

/// <summary>
/// A keyframed clip: curves over time that move, turn, scale and tint an object and its named
/// children, and events that call methods on the object at given times. Read from a JSON file
/// (<c>Resources.Load&lt;AnimationClip&gt;("Animations/Hero/Run")</c>) whose keys are the field
/// names; its name in a <see cref="ClipPlayer"/> is the file name unless given another.
/// </summary>
public sealed class AnimationClip : DataAsset
{
    /// <summary>Seconds; 0 or less means up to the latest key or event.</summary>
    public float length;

    /// <summary>Whether the clip stops at its end or starts again.</summary>
    public ClipWrapMode wrapMode = ClipWrapMode.Once;

    /// <summary>The animated numbers.</summary>
    public List<ClipCurve> curves = [];

    /// <summary>The calls made along the way.</summary>
    public List<ClipEvent> events = [];

    /// <summary>The clip's length in seconds: <see cref="length"/>, or the latest key or event time when that is not set.</summary>
    public float Length
    {
        get
        {
            if (length > 0f)
            {
                return length;
            }

            var latest = 0f;
            foreach (var c in curves)
            {
                if (c.curve.Keys.Count > 0)
                {
                    latest = MathF.Max(latest, c.curve.Keys[^1].time);
                }
            }

            foreach (var e in events)
            {
                latest = MathF.Max(latest, e.time);
            }

            return latest;
        }
    }

    /// <summary>Rejects what would only go wrong at play time: events outside the clip, nameless calls, empty curves.</summary>
    protected internal override void OnLoaded()
    {
        var clipLength = Length;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i] ?? throw new InvalidOperationException($"events[{i}] is empty");
            if (string.IsNullOrWhiteSpace(e.method))
            {
                throw new InvalidOperationException($"events[{i}] names no method");
            }

            if (e.time < 0f || e.time > clipLength)
            {
                throw new InvalidOperationException($"events[{i}] at {e.time}s lies outside the clip (0 to {clipLength}s)");
            }
        }

        for (var i = 0; i < curves.Count; i++)
        {
            if (curves[i]?.curve is not { Keys.Count: > 0 })
            {
                throw new InvalidOperationException($"curves[{i}] has no keys");
            }
        }
    }
}
