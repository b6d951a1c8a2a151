namespace Engine;

/// <summary>The player's anti-aliasing choice; the numbers are what the settings store keeps.</summary>
public enum Antialiasing
{
    /// <summary>As many samples as the frame time allows, lowered and raised while playing.</summary>
    Auto = 0,

    /// <summary>No multisampling.</summary>
    Off = 1,

    /// <summary>Two samples a pixel.</summary>
    TwoSamples = 2,

    /// <summary>Four samples a pixel.</summary>
    FourSamples = 4,
}
