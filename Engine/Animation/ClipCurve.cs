namespace Engine;

/// <summary>One animated number of a clip: which object, which of its properties, and the curve over the clip's time.</summary>
public sealed class ClipCurve
{
    /// <summary>Path of names from the animated object, such as "Body/Arm"; empty for the object itself.</summary>
    public string path = string.Empty;

    /// <summary>The number the curve drives.</summary>
    public ClipProperty property;

    /// <summary>The value over the clip's time in seconds.</summary>
    public Curve curve = new();
}
