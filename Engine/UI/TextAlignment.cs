namespace Engine.UI;

/// <summary>Where a text block sits in its rectangle, and how its lines line up.</summary>
public enum TextAlignment
{
    UpperLeft = 0,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
