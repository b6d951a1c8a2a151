namespace Lumex;

/// <summary>How a <see cref="UIColorAnimation"/> runs past the end of its gradient.</summary>
public enum ColorWrapMode
{
    /// <summary>Back and forth between the two ends.</summary>
    PingPong = 0,

    /// <summary>From the start again.</summary>
    Loop = 1,

    /// <summary>Stays at the end.</summary>
    Once = 2,
}
