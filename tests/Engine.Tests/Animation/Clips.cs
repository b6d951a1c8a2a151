namespace Engine.Tests.Animation;

/// <summary>Clips built in code for the tests.</summary>
internal static class Clips
{
    /// <summary>A clip whose one curve runs straight from <paramref name="from"/> to <paramref name="to"/> over its length.</summary>
    public static AnimationClip Linear(ClipProperty property, float from, float to, float length = 1f, ClipWrapMode wrap = ClipWrapMode.Once, string path = "") => new()
    {
        length = length,
        wrapMode = wrap,
        curves = [Curve(property, from, to, length, path)],
    };

    public static ClipCurve Curve(ClipProperty property, float from, float to, float length = 1f, string path = "") => new()
    {
        path = path,
        property = property,
        curve = Engine.Curve.Linear(0f, from, length, to),
    };

    /// <summary>A clip with no curves and the given events, each calling <c>Mark(label)</c> on the animated object.</summary>
    public static AnimationClip Marks(float length, ClipWrapMode wrap, params (float Time, string Label)[] marks) => new()
    {
        length = length,
        wrapMode = wrap,
        events = [.. marks.Select(m => new ClipEvent { time = m.Time, method = nameof(EventProbe.Mark), argument = m.Label })],
    };
}
