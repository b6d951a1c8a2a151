namespace Engine;

/// <summary>What a clip does when its time reaches the end.</summary>
public enum ClipWrapMode
{
    /// <summary>Stops at the end and holds the last pose.</summary>
    Once = 0,

    /// <summary>Starts again from the beginning, for ever.</summary>
    Loop = 1,
}
