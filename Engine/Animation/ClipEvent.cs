namespace Engine;

/// <summary>
/// A call a clip makes when its time passes <see cref="time"/>: the public method
/// <see cref="method"/> on a component of the animated object, with an optional argument.
/// The names stay text until the call is first made, so a clip can name a component type that
/// the object it ends up on brings with it.
/// </summary>
public sealed class ClipEvent
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float time;

    /// <summary>Name of the public method to call.</summary>
    public string method = string.Empty;

    /// <summary>Class name of the component to call; empty calls the first component that has the method.</summary>
    public string component = string.Empty;

    /// <summary>
    /// The argument as text, read as the method's parameter type (text, number, true/false or an
    /// enum name); null calls a method without parameters.
    /// </summary>
    public string? argument;

    public override string ToString() =>
        $"{(component.Length > 0 ? component + "." : string.Empty)}{method}({argument}) at {time}s";
}
